/*
 * Checks the pooled dialog box: which buttons it shows, how it answers, how it closes and how it
 * is used again. Show takes a dialog from a static pool or makes one, fills the content of the
 * asked kind and puts it on top; an answer runs its callback at once, and the dialog then closes
 * over several frames before it returns to the pool. Tests therefore wait for the close before
 * they expect the same object back. The pool outlives a single test, so it is released before and
 * after each one.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.UI;

public class DialogBoxTests : UiTestWorld
{
    public DialogBoxTests()
    {
        // A dialog left in the static pool by an earlier test would belong to that test's
        // framework, so each test starts with no pool.
        DialogBox.ReleaseCache();
    }

    public override void Dispose()
    {
        // The pool is let go while the framework that holds its dialogs is still there; the base
        // class takes that down next.
        DialogBox.ReleaseCache();
        base.Dispose();
    }

    /// <summary>
    /// The list is indexed by the dialog kind's number, so its order must follow EDialogType.
    /// </summary>
    private static DialogMessageUI MessageContent(DialogBox inDialog) => (DialogMessageUI)inDialog.DialogUIs[(int)EDialogType.Message]!;

    /// <summary>
    /// A missing part counts as not shown. The check covers the parents too, so a button inside
    /// hidden content is also not shown.
    /// </summary>
    private static bool Shown(Component? inPart) => inPart && inPart!.gameObject.activeInHierarchy;

    private void WaitClosed(DialogBox inDialog)
    {
        // Stops as soon as the dialog is inactive, and gives up after 60 frames so that a dialog
        // that never closes fails the test instead of hanging it.
        for (var i = 0; i < 60 && inDialog.gameObject.activeSelf; i++) Frames(1);
        Assert.False(inDialog.gameObject.activeSelf);
    }

    [Fact]
    public void WithoutACancelCallbackOneConfirmButtonShowsAndTheBackKeyConfirms()
    {
        var oks = 0;
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Notice, "攤位已開張"), () => oks++)!;
        var ui = MessageContent(dialog);
        Assert.True(dialog.IsConfirmMode);
        Assert.True(Shown(ui.ButtonConfirm));
        Assert.False(Shown(ui.ButtonOk));
        Assert.False(Shown(ui.ButtonCancel));
        Assert.Equal("攤位已開張", ui.TextMessage!.text);
        Assert.Same(dialog, Root.TopPanel);
        Frames(30);

        // With no cancel callback there is nothing to cancel, so the back key takes the same path
        // as the confirm button.
        PressBack();
        Assert.Equal(1, oks);
        WaitClosed(dialog);
        // The same object comes back because the dialog had finished closing; one still on screen
        // would not be free for use.
        Assert.Same(dialog, DialogBox.Show(EDialogType.Message, null)); // back from the pool
    }

    [Fact]
    public void TheConfirmButtonRunsTheOkCallbackBeforeTheCloseAnimation()
    {
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "x"), () => Trace.Add("ok"))!;
        Frames(30);
        // Writes the dialog's hide event into the same trace as the callback, so the final list
        // shows which of the two came first.
        Listen(dialog.name + "_Hide");
        MessageContent(dialog).ButtonConfirm!.Press();
        Assert.Equal(["ok"], Trace);
        Assert.True(dialog.IsClosing);
        Assert.True(dialog.gameObject.activeSelf); // still on screen, closing
        WaitClosed(dialog);
        // The dialog being inactive does not mean the hide event has been delivered yet, so one
        // more frame runs before the trace is read.
        Frames(1);
        Assert.Equal(["ok", "event:DialogBox(Clone)_Hide"], Trace);
    }

    [Fact]
    public void WithBothCallbacksOkAndCancelShowAndTheBackKeyCancels()
    {
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Question, "?"),
            () => Trace.Add("ok"), () => Trace.Add("cancel"))!;
        var ui = MessageContent(dialog);
        Assert.False(Shown(ui.ButtonConfirm));
        Assert.True(Shown(ui.ButtonOk));
        Assert.True(Shown(ui.ButtonCancel));
        Frames(30);
        // The same key as in the confirm case now runs the cancel callback, because one was given.
        PressBack();
        Assert.Equal(["cancel"], Trace);
    }

    [Fact]
    public void AClosingDialogDoesNotAnswerTwice()
    {
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "x"), () => Trace.Add("ok"))!;
        Frames(30);
        dialog.OnOk();
        // The dialog still receives the key while it closes, so the dialog itself must ignore
        // every answer after the first.
        PressBack(); // the closing dialog is still on top
        dialog.OnOk();
        WaitClosed(dialog);
        Assert.Equal(["ok"], Trace);
        // Two dialogs are shown without closing either. Had the repeated answers put the closed
        // one into the pool twice, both calls would return the same object.
        Assert.NotSame(DialogBox.Show(EDialogType.Message, null), DialogBox.Show(EDialogType.Message, null)); // pooled once only
    }

    [Fact]
    public void ASecondDialogStacksAboveTheFirstAndTheFirstIsTopAFrameAfterTheSecondCloses()
    {
        // An ordinary panel lies underneath, so the sort orders can be compared over three layers:
        // panel, first dialog, second dialog.
        Root.ShowPanel<PanelA>("Test/PanelA");
        var first = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "1"))!;
        var second = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "2"))!;
        Assert.NotSame(first, second);
        Assert.True(second.GetSortOrder() > first.GetSortOrder());
        Assert.True(first.GetSortOrder() > Root.FindPanel<PanelA>()!.GetSortOrder());
        Assert.Same(second, Root.TopPanel);
        Assert.False(Root.IsTopPanel<PanelA>());
        Frames(30);

        second.OnOk();
        while (second.gameObject.activeSelf) Frames(1);
        // On the frame in which the second dialog goes inactive it still counts as the top panel;
        // the change to the first is seen one frame later.
        Assert.Same(second, Root.TopPanel);
        Frames(1);
        Assert.Same(first, Root.TopPanel);
    }

    [Fact]
    public void AMessageShownWithoutDataKeepsThePreviousTexts()
    {
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "舊訊息"))!;
        Frames(30);
        dialog.OnOk();
        WaitClosed(dialog);
        // Null data clears the content's Message but does not touch its text parts, so a reused
        // dialog still shows the words of its last use.
        var again = DialogBox.Show(EDialogType.Message, null)!;
        Assert.Same(dialog, again);
        Assert.Equal("舊訊息", MessageContent(again).TextMessage!.text);
        Assert.Null(MessageContent(again).Message);
    }

    [Fact]
    public void OnlyTheContentOfTheShownKindIsActive()
    {
        var dialog = DialogBox.Show(EDialogType.Pause, null)!;
        // Not every kind needs content: empty places in the list are skipped, and the rest must be
        // active exactly when their index is the shown kind.
        for (var i = 0; i < dialog.DialogUIs.Count; i++)
            if (dialog.DialogUIs[i] is { } content) Assert.Equal(i == (int)EDialogType.Pause, content.gameObject.activeSelf);
        Assert.Equal(EDialogType.Pause, dialog.CurrentType);
    }

    [Fact]
    public void AfterReleaseAndAFrameworkRestartShowBuildsANewPool()
    {
        var dialog = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "x"))!;
        Frames(30);
        dialog.OnOk();
        WaitClosed(dialog);
        // Kept for comparison, since ReleaseCache drops the static reference on the next line.
        var oldPool = DialogBox.Cache;
        DialogBox.ReleaseCache();
        FrameworkManager.Destroy();
        Frames(1);
        // Clears the mark left by Destroy so that the framework can start again; the Show below
        // then has something to build a new pool on.
        FrameworkManager.WasDestroy = false;

        var fresh = DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Info, "y"))!;
        Assert.NotSame(oldPool, DialogBox.Cache);
        Assert.False(dialog.IsAlive); // the old pool went with the old framework
        Assert.Equal("y", MessageContent(fresh).TextMessage!.text);
    }

    [Fact]
    public void ADialogWhileTheFrameworkIsDownLogsAndShowsNothing()
    {
        // Here the destroyed mark is left as it is, so Show finds no framework, logs one line and
        // returns null instead of throwing.
        FrameworkManager.Destroy();
        Frames(1);
        Assert.Null(DialogBox.Show(EDialogType.Message, null));
        Assert.Equal(1, LogLines.Count("DialogBox is null."));
    }

    [Fact]
    public void MakeLocalizeBuildsTheTitleFromTheTitleKindsName()
    {
        // The title's key is "Dialog_Title_" followed by the kind's name, so Question needs the
        // row Dialog_Title_Question. Renaming a kind would break its link to the text table.
        LocalizeManager.Instance!.SetData([Row("Dialog_Title_Question", "詢問"), Row("Dialog_Label_QuitGame", "確定要離開遊戲嗎？"), Row("Msg_Gold", "獲得 {0} 金幣")]);
        var quit = DialogMessage.MakeLocalize(EDialogTitle.Question, "Dialog_Label_QuitGame");
        Assert.Equal("詢問", quit.Title);
        Assert.Equal("確定要離開遊戲嗎？", quit.Message);
        // The argument fills the placeholder after the text has been looked up, so {0} becomes 120
        // in the translated sentence.
        Assert.Equal("獲得 120 金幣", DialogMessage.MakeLocalize(EDialogTitle.Question, "Msg_Gold", 120).Message);
        // MakeMessage looks its title up in the same way but takes the message as ready text; Hint
        // has no row here, so its key is returned.
        Assert.Equal("Dialog_Title_Hint", DialogMessage.MakeMessage(EDialogTitle.Hint, "m").Title); // a missing key shows itself
    }

    private static LocalizeTableData Row(string inKey, string inText)
    {
        var row = new LocalizeTableData(inText) { Key = inKey };
        return row;
    }
}
