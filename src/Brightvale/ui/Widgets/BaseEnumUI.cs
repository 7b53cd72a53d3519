using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>The base of widgets that show one of several looks chosen by an index.</summary>
public class BaseEnumUI : Behaviour
{
    public int Index { get; set; }

    /// <summary>Shows the look of the index; the base does nothing (not even store it).</summary>
    public virtual void SetEnum(int inIndex) { }

    /// <summary>The index clamped to a list of the given length.</summary>
    protected static int Clamp(int inIndex, int inCount) => Math.Clamp(inIndex, 0, inCount - 1);
}
