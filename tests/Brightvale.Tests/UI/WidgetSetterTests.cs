/*
 * Exercises the static setters of UIHelper against an enum widget, a number counter and a text
 * label. Each test builds its own objects, calls the helper, then reads the result from the widget
 * or through the matching getter. Absent targets are passed as well, since the helper has to
 * accept null without throwing.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Tests.Framework;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI;

public class WidgetSetterTests : FrameworkTestWorld
{
    private sealed class RecordingEnum : BaseEnumUI
    {
        public int Calls;
        public override void SetEnum(int inIndex)
        {
            Calls++;
            Index = inIndex;
        }
    }

    [Fact]
    public void SetEnumReachesADestroyedWidgetButSkipsAMissingOne()
    {
        var widget = new GameObject("E").AddComponent<RecordingEnum>();
        // Destroying the object leaves the C# reference usable, so the recorder can still show
        // that the call arrived. A destroyed widget is therefore not treated like null, whose
        // getter answers 0 below.
        EngineObject.DestroyImmediate(widget.gameObject);
        UIHelper.SetEnum(widget, 3);
        Assert.Equal(1, widget.Calls);
        Assert.Equal(3, UIHelper.GetEnum(widget));
        UIHelper.SetEnum(null, 2);
        Assert.Equal(0, UIHelper.GetEnum(null));
    }

    [Fact]
    public void SetNumberShowsAtOnceAndUpdateNumberCountsFromWhatIsShown()
    {
        var label = new GameObject("Gold", typeof(RectTransform)).AddComponent<Text>();
        var counter = label.gameObject.AddComponent<CountNumberUi>();
        counter.TextNumber = label;
        counter.FinishSeconds = 0.5f;
        UIHelper.SetNumber(counter, 100);
        Assert.Equal("100", label.text);
        Assert.Equal(100, counter.CurrentNumber);
        UIHelper.UpdateNumber(counter, 200);
        Assert.Equal(200, counter.TargetNumber);
        // Fifteen frames fall inside the half-second count, so the number lies strictly between
        // 100 and 200; thirty more carry it past the end.
        Frames(15);
        Assert.InRange(counter.CurrentNumber, 101, 199);
        Frames(30);
        Assert.Equal("200", label.text);
        UIHelper.UpdateNumber(null, 5); // ignored
    }

    [Fact]
    public void TheForcedColourIsSwitchedThroughTheLabelsTextColor()
    {
        var label = new GameObject("Price", typeof(RectTransform)).AddComponent<Text>();
        var colour = label.gameObject.AddComponent<TextColor>();
        // The setter is given the Text and has to find the TextColor beside it, while the getter
        // reads that TextColor directly.
        UIHelper.SetForceColor(label, true);
        Assert.True(UIHelper.GetForceColor(colour));
        UIHelper.SetForceColor(label, false);
        Assert.False(UIHelper.GetForceColor(colour));
        var plain = new GameObject("Plain", typeof(RectTransform)).AddComponent<Text>();
        UIHelper.SetForceColor(plain, true); // no TextColor: left alone
        Assert.False(UIHelper.GetForceColor(null));
    }
}
