using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Clips everything below it to its graphic's rectangle; the graphic itself is drawn only when
/// <see cref="showMaskGraphic"/> is set (it still catches the pointer either way).
/// </summary>
public sealed class Mask : Behaviour
{
    private bool _showMaskGraphic = true;

    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool showMaskGraphic
    {
        get => _showMaskGraphic;
        set => UiSystem.SetListed(ref _showMaskGraphic, value);
    }

    /// <summary>The graphic on the same object.</summary>
    public Graphic? graphic => GetComponent<Graphic>();

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkHierarchyChanged();

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkHierarchyChanged();
}
