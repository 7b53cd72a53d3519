namespace Brightvale.UI.Widgets;

/// <summary>Shows a field in the template editor without letting it be edited; no run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
