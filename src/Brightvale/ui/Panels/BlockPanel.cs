namespace Brightvale.UI.Panels;

/// <summary>An empty panel shown over everything while a scripted animation plays, so that nothing else can be tapped.</summary>
public class BlockPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/BlockPanel";
}
