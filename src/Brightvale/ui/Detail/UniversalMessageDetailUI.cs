/*
 * Shows a caller's own title and text, ignoring data of any other type.
 */
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Detail;

/// <summary>The detail card of a free message.</summary>
public class UniversalMessageDetailUI : BaseUniversalDetailUI
{
    public Text? TextTitle;
    public Text? TextDesc;

    public UniversalMessageDetailUI() => DataType = typeof(MessageDetailData);

    public override void Refresh(object? inData)
    {
        if (inData is not MessageDetailData message) return;
        Data = message;
        // Only null brings up the placeholder; an empty title or description is shown empty.
        UIHelper.SetText(TextTitle, message.Title ?? "No Title");
        UIHelper.SetText(TextDesc, message.Desc ?? "No Desc");
    }
}
