using Brightvale.Engine.Core;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// No window and no drawing; the real font is still measured here, so layout and hit tests
/// behave as in the window.
/// </summary>
public sealed class RaylibHeadlessBackend : NullBackend
{
    /// <summary>A headless backend with a virtual window of the given size.</summary>
    public RaylibHeadlessBackend(int width = 540, int height = 960) : base(width, height) => RaylibLog.Install();

    /// <inheritdoc />
    public override string Name => "headless";

    /// <inheritdoc />
    public override Brightvale.Engine.UI.IUiDevice Ui { get; } = new RaylibUiDevice(systemClipboard: false);
}
