using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Clips everything below it to its rectangle (scroll view viewports use it).</summary>
public class RectMask2D : Behaviour
{
    /// <summary>Insets of the clip from the rectangle: left, bottom, right, top.</summary>
    public Vector4 padding { get; set; }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkHierarchyChanged();

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkHierarchyChanged();
}
