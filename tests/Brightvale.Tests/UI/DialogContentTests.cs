/*
 * Drives the player-name, e-mail login, sign-in choice and QR dialogs and checks what they write
 * into the data object they are given. A test opens a dialog through DialogBox.Show, fetches its
 * concrete page with Content, sets fields or calls the button handlers, then reads the data object
 * and Trace, the list the callbacks append to. Dialogs are cached statically, so the cache is
 * released before and after a test to keep one test's dialog out of the next.
 */
using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.UI;

public class DialogContentTests : UiTestWorld
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every theory row as
    /// well, after the base constructor has set up its world.
    /// </summary>
    public DialogContentTests()
    {
        DialogBox.ReleaseCache();
    }

    public override void Dispose()
    {
        // Released before base.Dispose, while the world that the base class tears down still
        // stands.
        DialogBox.ReleaseCache();
        base.Dispose();
    }

    /// <summary>
    /// The enum value doubles as the index into DialogUIs. A page of another type fails in the
    /// cast; a null entry passes the cast and fails at its first use.
    /// </summary>
    private static T Content<T>(DialogBox inDialog, EDialogType inType) where T : BaseDialogUI => (T)inDialog.DialogUIs[(int)inType]!;

    /// <summary>
    /// The limit counts display widths, not chars: a Latin letter is 1, a Chinese character 2, an
    /// emoji 4. "ABCDEFGHI😀" would need 9 + 4 = 13, so only the nine letters remain. The cut falls
    /// between whole visible characters, so joined sequences and accents stay with what they belong
    /// to.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMN", "ABCDEFGHIJKL")]
    [InlineData("夜市小吃攤老闆", "夜市小吃攤老")] // seven wide characters: six fit
    [InlineData("AB夜市小吃攤老", "AB夜市小吃攤")] // 2 + 5 x 2 = 12
    [InlineData("ABCDEFGHIJK😀", "ABCDEFGHIJK")] // the pair would pass 12: neither half is kept
    [InlineData("ABCDEFGHI😀", "ABCDEFGHI")] // room for one half only: the pair is dropped whole
    [InlineData("ABCDEFGH😀", "ABCDEFGH😀")] // 8 + 4 = 12
    [InlineData("ABCDEFGH🇹🇼", "ABCDEFGH")] // a flag is two pairs: half a flag is never kept
    [InlineData("ABCD🇹🇼", "ABCD🇹🇼")] // 4 + 8 = 12
    [InlineData("ABC👨\u200D👦", "ABC")] // a joined family (4 + 2 + 4) goes whole or not at all
    [InlineData("AB👨\u200D👦", "AB👨\u200D👦")]
    [InlineData("ABCDEFGHIJKe\u0301", "ABCDEFGHIJK")] // the accent belongs to its letter
    [InlineData("<color=red>", "")]
    [InlineData("<b>x</b>", "x")]
    [InlineData("<b>小明</b>", "小明")]
    [InlineData("a<b", "ab")] // a bracket without its partner goes alone
    [InlineData("a>b", "ab")]
    [InlineData("A\\nB", "AnB")] // would become a line break where the name is shown
    [InlineData("A\nB\tC", "ABC")]
    [InlineData("\u202EAB\u202C", "AB")] // a right-to-left override would turn the name around
    [InlineData("A\u200BB\u200CC\u2060D", "ABCD")] // zero-width spaces and joiners outside emoji
    [InlineData("A\u2028B\u2029C", "ABC")] // line and paragraph separators
    [InlineData("\uFEFFAB", "AB")]
    [InlineData("\u3164\u115F", "")] // letters that draw nothing
    [InlineData("A\u3000B\u00A0C", "A B C")] // other spaces become plain ones
    [InlineData("", "")]
    public void NamesAreCutToTwelveWidthsAndKeptPlain(string inTyped, string inKept) =>
        Assert.Equal(inKept, DialogPlayerNameUI.SplitNameByUtf8(inTyped));

    [Fact]
    public void ALoneHalfOfASurrogatePairIsNoCharacter()
    {
        // Joined in the method body because attribute strings are stored as UTF-8, where half a
        // surrogate pair would not survive.
        Assert.Equal("AB", DialogPlayerNameUI.SplitNameByUtf8("A" + '\uD83D' + "B"));
        Assert.Equal("AB", DialogPlayerNameUI.SplitNameByUtf8("A" + '\uDE00' + "B"));
    }

    [Fact]
    public void ThePlayerNameFieldIsCutAsItIsTypedAndOkStoresIt()
    {
        var data = new DialogPlayerNameData { PlayerName = "小明" };
        // The callback reads PlayerName when it runs, so the trace entry also proves that the name
        // is written before the OK callback is called.
        var dialog = DialogBox.Show(EDialogType.PlayerName, data, () => Trace.Add("ok:" + data.PlayerName))!;
        var ui = Content<DialogPlayerNameUI>(dialog, EDialogType.PlayerName);
        Assert.Equal("小明", ui.InputPlayerName!.text);
        // The tag is 9 widths by itself. If it counted, only one wide character would still fit (9
        // + 2 = 11); six are kept, so tags go before the cut is measured.
        ui.InputPlayerName.text = "<size=99>夜市之王大老闆";
        Assert.Equal("夜市之王大老", ui.InputPlayerName.text);
        Frames(30);
        ui.OnButtonOkClicked();
        Assert.Equal(["ok:夜市之王大老"], Trace);
    }

    [Fact]
    public void ATagTypedOneKeyAtATimeGoesWholeOnceItCloses()
    {
        var data = new DialogPlayerNameData { PlayerName = "" };
        var dialog = DialogBox.Show(EDialogType.PlayerName, data, () => Trace.Add("ok:" + data.PlayerName))!;
        var field = Content<DialogPlayerNameUI>(dialog, EDialogType.PlayerName).InputPlayerName!;
        // Each += starts from the text the field's own handler left behind. If a lone bracket were
        // dropped on the spot, the letters of the tags would stay and the field would end as
        // "bx/b".
        foreach (var key in "<b>x</b>") field.text += key;
        Assert.Equal("x", field.text);
        field.text = "I<3";
        Assert.Equal("I<3", field.text); // could still become a tag
        Content<DialogPlayerNameUI>(dialog, EDialogType.PlayerName).OnButtonOkClicked();
        // OK applies the strict rule, under which an unpaired bracket goes, so the stored name can
        // differ from the text last seen in the field.
        Assert.Equal(["ok:I3"], Trace);
    }

    [Fact]
    public void ANameWithNothingVisibleKeepsTheOldNameAndSaysWhy()
    {
        var data = new DialogPlayerNameData { PlayerName = "小明" };
        var dialog = DialogBox.Show(EDialogType.PlayerName, data, () => Trace.Add("ok:" + data.PlayerName))!;
        var ui = Content<DialogPlayerNameUI>(dialog, EDialogType.PlayerName);
        var hint = ui.TextHint!.text;
        // Cleaning leaves at most plain spaces here, since U+3000 turns into one, so a name of
        // spaces alone must count as empty too.
        ui.InputPlayerName!.text = " \u200B\u202E<b></b>\u3000";
        ui.OnButtonOkClicked();
        // A refused name must not reach the caller: no callback, the record untouched and the
        // dialog still open for another try.
        Assert.Empty(Trace);
        Assert.Equal("小明", data.PlayerName);
        Assert.True(dialog.gameObject.activeSelf);
        Assert.NotEqual(hint, ui.TextHint.text);
        Assert.Contains("空白", ui.TextHint.text);
        // shown again, the hint is the usual one
        ui.Refresh(data);
        Assert.Equal(hint, ui.TextHint.text);
    }

    [Fact]
    public void TheEmailFormHandsOverWhatWasTypedAsItIs()
    {
        var data = new EmailData();
        var dialog = DialogBox.Show(EDialogType.EmailLogin, data, () => Trace.Add("ok"), () => Trace.Add("cancel"))!;
        var ui = Content<DialogEmailLoginUI>(dialog, EDialogType.EmailLogin);
        // The outer spaces are part of the check: nothing is trimmed here, so whoever consumes
        // EmailData gets them.
        ui.InputEmail!.text = " ming@example.com ";
        ui.InputPassword!.text = "p4ss word";
        ui.OnButtonOkClicked();
        Assert.Equal(" ming@example.com ", data.Email);
        Assert.Equal("p4ss word", data.Password);
        Assert.Equal(["ok"], Trace);
        // Searches for the start of the password only, so a log line holding just a piece of it
        // fails as well.
        Assert.DoesNotContain(LogLines.Lines, l => l.Line.Contains("p4ss", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSignInChoiceWritesTheMethodAndConfirms()
    {
        var data = new FirebaseAuthTypeData();
        var dialog = DialogBox.Show(EDialogType.AuthType, data, () => Trace.Add("ok:" + data.AuthType))!;
        var ui = Content<DialogAuthTypeUI>(dialog, EDialogType.AuthType);
        Assert.True(ui.ButtonAnonymous!.gameObject.activeSelf);
        Assert.False(ui.ButtonEmail!.gameObject.activeSelf);
        Assert.False(ui.ButtonGoogle!.gameObject.activeSelf); // not on Android here
        // The method button confirms by itself, without a separate OK. AuthType has to be set
        // first, because the callback formats it at the moment it runs.
        ui.OnButtonAuthAnonymousClicked();
        Assert.Equal(["ok:Anonymous"], Trace);
    }

    [Fact]
    public void TheQrDialogWithoutACameraWaitsAndTheBackKeyTakesTheOkRoadWithAnEmptyText()
    {
        // Starts with a stale text to show that opening the dialog clears Context; otherwise the
        // back key would hand over the old code as if it had just been scanned.
        var data = new QRCodeData { Context = "old" };
        var dialog = DialogBox.Show(EDialogType.QRCode, data, () => Trace.Add("ok:" + data.Context))!;
        var ui = Content<DialogQRCodeUI>(dialog, EDialogType.QRCode);
        Assert.False(ui.IsScanning);
        Assert.Equal("", data.Context);
        Assert.Equal(1, LogLines.Count("[QR] Device Init failed. webCamDevices.Length <= 0"));
        Frames(30);
        PressBack();
        // Leaving with the back key also ends in the OK callback, so a caller has to look at
        // Context and cannot take OK as proof of a scan.
        Assert.Equal(["ok:"], Trace);
    }
}
