namespace Brightvale.UI.Widgets;

/// <summary>Marks an int field holding a text palette index, with the editor's label; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextColorMenuAttribute(string inLabel = "") : PropertyColorMenuAttribute
{
    public string Label { get; } = inLabel;
}
