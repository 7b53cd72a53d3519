namespace Brightvale.Online.Ads;

/// <summary>One named ads configuration.</summary>
[Serializable]
public class AdsSetting
{
    public string Name = "";
    public AdsData GoogleData = new();
    public AdsData AppleData = new();

    /// <summary>The data this platform uses.</summary>
    public AdsData GetData() => GoogleData;
}
