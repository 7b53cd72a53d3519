using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>A countdown refresh: the seconds left and the coloured text.</summary>
public class TimerUiEvent : UiEventBase<Action<int, string>>
{
    public void Invoke(int inSeconds, string inText) => InvokeAll(a => a(inSeconds, inText));

    public TimerUiEvent CopyForClone(CloneContext? context = null)
    {
        var e = new TimerUiEvent();
        CopyPersistentTo(e, context);
        return e;
    }
}
