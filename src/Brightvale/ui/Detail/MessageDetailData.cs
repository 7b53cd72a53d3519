namespace Brightvale.UI.Detail;

/// <summary>A free message for the detail pop-up.</summary>
public class MessageDetailData
{
    public string? Title;
    public string? Desc;
}
