namespace Brightvale.Data.Talk;

/// <summary>A name filled into a line's text: a customer's, a vendor's or the player's.</summary>
[Serializable]
public class TalkContextName
{
    public ETalkContextName Type;

    /// <summary>The customer or vendor id.</summary>
    public int Id;
}
