namespace Brightvale.UI.Panels;

/// <summary>The game's panel base; nothing beyond <see cref="BaseUiPanel"/>.</summary>
public class GameBaseUiPanel : BaseUiPanel
{
}
