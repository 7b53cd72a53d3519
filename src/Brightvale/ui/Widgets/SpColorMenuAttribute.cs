namespace Brightvale.UI.Widgets;

/// <summary>Marks an int field holding an image palette index, for editors; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpColorMenuAttribute : PropertyColorMenuAttribute
{
}
