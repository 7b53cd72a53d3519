/*
 * Passes a float to its listeners through the base's InvokeAll, and copies its persistent
 * listeners into a new event for a cloned component.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>An event carrying one float.</summary>
public class SliderValueEvent : UiEventBase<Action<float>>
{
    public void Invoke(float inValue) => InvokeAll(a => a(inValue));

    public SliderValueEvent CopyForClone(CloneContext? context = null)
    {
        var e = new SliderValueEvent();
        CopyPersistentTo(e, context);
        return e;
    }
}
