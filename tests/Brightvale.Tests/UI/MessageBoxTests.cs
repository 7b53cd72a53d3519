/*
 * Checks the message box in its count, confirm, input and plain forms: which buttons are visible,
 * what the callback receives and how the count and its scrollbar follow each other. Each test
 * opens a box with one of the static Show methods and uses its handlers, the scrollbar or the back
 * key. Frames are run where a box has to finish opening or closing first.
 */
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;

namespace Brightvale.Tests.UI;

public class MessageBoxTests : UiTestWorld
{

    [Fact]
    public void TheCountStartsWithinItsBoundsAndStepsMoveTheScrollbar()
    {
        // The start of 0 lies below the minimum and is raised to 1, which is the left end of the
        // scrollbar.
        var box = MessageBox.ShowCountMessage("Count", "How many?", 1, 10, 0, null)!;
        Assert.Equal(1, box.Count);
        Assert.Equal(0f, box.SbCount!.value);
        Assert.Equal("1", UIHelper.GetText(box.TextCount));
        box.OnButtonIncreaseClicked();
        Assert.Equal(2, box.Count);
        // The bar holds (count - min) / (max - min), here (2 - 1) / (10 - 1).
        Assert.Equal(1f / 9f, box.SbCount.value, 5);
        Assert.Equal("2", UIHelper.GetText(box.TextCount));
    }

    [Fact]
    public void AnEmptyRangeCountsAsOneAndKeepsTheCount()
    {
        // Minimum and maximum are both 5, so the difference is 0; the range counts as 1 to keep
        // the division possible. The start of 9 is brought down to 5, and steps cannot leave it.
        var box = MessageBox.ShowCountMessage("Count", "", 5, 5, 9, null)!;
        Assert.Equal(1, box.CountRange);
        box.OnButtonIncreaseClicked();
        Assert.Equal(5, box.Count);
        box.OnButtonDecreaseClicked();
        Assert.Equal(5, box.Count);
    }

    [Fact]
    public void DraggingTheScrollbarFloorsItsShareOfTheRange()
    {
        var box = MessageBox.ShowCountMessage("Count", "", 0, 9, 4, null)!;
        Assert.Equal(4, box.Count); // the start is not read back from the scrollbar
        // Half of the range of 9 is 4.5, which floors to 4. Only the full right end reaches 9.
        box.SbCount!.value = 0.5f;
        Assert.Equal(4, box.Count);
        box.SbCount.value = 1f;
        Assert.Equal(9, box.Count);
    }

    [Fact]
    public void TheCountAnswerCarriesTheCountOrZero()
    {
        var box = MessageBox.ShowCountMessage("Count", "", 1, 10, 3, (ok, n) => Trace.Add($"{ok}:{n}"))!;
        box.OnButtonIncreaseClicked();
        box.OnOk();
        Frames(30);
        var again = MessageBox.ShowCountMessage("Count", "", 1, 10, 3, (ok, n) => Trace.Add($"{ok}:{n}"))!;
        again.OnClose();
        // The first box went from 3 to 4 before OK. The second was closed at 3, yet reports 0, so
        // a caller must read the flag before the number.
        Assert.Equal(["True:4", "False:0"], Trace);
    }

    [Fact]
    public void TheBackKeyInConfirmModeClicksCancel()
    {
        var box = MessageBox.ShowConfirmMessage(MessageBox.E_MessageBoxTitle.Question, "Sure?", ok => Trace.Add("confirm:" + ok))!;
        Assert.Equal("Question", UIHelper.GetText(box.TextTitle));
        Assert.True(UIHelper.GetActive(box.ButtonOk));
        Assert.False(UIHelper.GetActive(box.ButtonClose));
        Frames(30);
        PressBack();
        Assert.Equal(["confirm:False"], Trace);
    }

    [Fact]
    public void InInputModeTheCloseButtonDeliversTheTextAndTheBackKeyClicksIt()
    {
        var box = MessageBox.ShowInputMessage("Name", "Your name", t => Trace.Add("typed:" + t), "小明")!;
        Assert.False(UIHelper.GetActive(box.ButtonOk));
        Assert.True(UIHelper.GetActive(box.ButtonClose));
        // The last argument fills the placeholder and not the input itself.
        Assert.Equal("小明", UIHelper.GetText(box.InputPlaceholderText));
        box.Input!.text = "阿美";
        Frames(30);
        PressBack();
        // Leaving with the back key still delivers the typed text, because it goes through the
        // close button.
        Assert.Equal(["typed:阿美"], Trace);
    }

    [Fact]
    public void TheConfirmFormReplacesOnlyGivenButtonTexts()
    {
        // An empty button text means "keep the default", so only the OK button is relabelled.
        var box = MessageBox.ShowConfirmMessage("T", "M", "買", "", null)!;
        Assert.Equal("買", UIHelper.GetText(box.TextOk));
        Assert.Equal("Cancel", UIHelper.GetText(box.TextCancel));
    }

    [Fact]
    public void TheCloseCallbackRunsAfterEveryClose()
    {
        var box = MessageBox.ShowMessage("T", "M")!;
        // The callback is attached after the box is shown, so it must be set before the close
        // begins.
        box.SetOnCloseCallback(() => Trace.Add("closed"));
        box.OnClose();
        Frames(30);
        Assert.Equal(["closed"], Trace);
    }
}
