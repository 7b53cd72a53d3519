namespace Brightvale.Engine.UI;

/// <summary>Marks and runs layout rebuilds (filled in with the layout groups).</summary>
public static partial class LayoutRebuilder
{
}
