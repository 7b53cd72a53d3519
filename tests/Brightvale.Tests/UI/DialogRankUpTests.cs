/*
 * Checks that the rank-up dialog puts the current rank's values beside the next rank's, with the
 * next ones in the new-text colour, after the tables are loaded and the player's rank is set.
 */
using Brightvale.Engine.Core;
using Brightvale.Tests.Data;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;
using PlayerManager = Brightvale.Player.PlayerManager;

namespace Brightvale.Tests.UI;

public class DialogRankUpTests : DataTestWorld
{
    public DialogRankUpTests()
    {
        UiRootCanvas.Create();
        DialogBox.ReleaseCache();
    }

    public override void Dispose()
    {
        DialogBox.ReleaseCache();
        base.Dispose();
    }

    /// <summary>
    /// Rank 3 is the highest in the test table, so Math.Min(3 + 1, 3) gives 3 and the vendor line
    /// reads 8 on both sides.
    /// </summary>
    [Theory]
    [InlineData(2, "5 > <color=#{0}>8</color>", "15")]
    [InlineData(3, "8 > <color=#{0}>8</color>", "15")] // at the top rank the next rank is the current one
    public void EachLineShowsTheCurrentRanksValueAndTheNextOneInTheNewColour(int inRank, string inVendorLine, string inNewFriends)
    {
        Load();
        PlayerManager.PlayerData!.SetRank(inRank);
        var dialog = DialogBox.Show(EDialogType.PlayerRankUp, null)!;
        var ui = (DialogPlayerRankUpUI)dialog.DialogUIs[(int)EDialogType.PlayerRankUp]!;
        // Read from the colour settings and put into {0}, so a changed palette does not break the
        // expected text.
        var colour = ColorSetting.Instance.GetTextColor(ui.NewTextColor).ToHex();
        Assert.Equal(string.Format(inVendorLine, colour), ui.TextAddVendor!.text);
        Assert.EndsWith(">" + inNewFriends + "</color>", ui.TextAddMaxFriends!.text);
        Assert.Equal(inRank, ui.OldRank!.Rank);
        Assert.Equal(Math.Min(inRank + 1, 3), ui.NewRank!.Rank);
    }
}
