namespace Brightvale.UI.Widgets;

/// <summary>The second template's favourite widget; it behaves as <see cref="FavoriteUI"/>.</summary>
public class FavoriteUIV2 : FavoriteUI
{
}
