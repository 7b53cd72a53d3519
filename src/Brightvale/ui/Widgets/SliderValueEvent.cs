using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>An event carrying one float.</summary>
public class SliderValueEvent : UiEventBase<Action<float>>
{
    public void Invoke(float inValue) => InvokeAll(a => a(inValue));

    public SliderValueEvent CopyForClone()
    {
        var e = new SliderValueEvent();
        CopyPersistentTo(e);
        return e;
    }
}
