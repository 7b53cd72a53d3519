namespace Brightvale.UI.Panels;

/// <summary>The game's root canvas; nothing beyond <see cref="CanvasControl"/>.</summary>
public class GameCanvasControl : CanvasControl
{
    /// <summary>Kept for the game's side; nothing sets or reads it.</summary>
    public static new GameCanvasControl? Instance { get; set; }
}
