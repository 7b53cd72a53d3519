namespace Brightvale.Data.Setting;

/// <summary>The vendors placed in the market during the boss-stage tutorial instead of the player's own.</summary>
[Serializable]
public class BossStageTutorialVendorInfos
{
    public List<TutorialVendorInfo> ListInfo = [];

    /// <summary>Marks every record tutorial-only and binds it to its table rows; repeating it changes nothing.</summary>
    public void Initial()
    {
        foreach (var info in ListInfo ?? [])
        {
            if (info is null) continue;
            info.TutorialOnly = true;
            info.CheckAfterLoad();
        }
    }
}
