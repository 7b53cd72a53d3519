/*
 * Checks that a price finds its sprite through its icon name and otherwise gets the atlas
 * manager's shared empty sprite. The icon files are written while the tables are being changed,
 * before the atlases are initialised from them.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;

namespace Brightvale.Tests.Data;

public class PriceIconTests : DataTestWorld
{
    [Fact]
    public void PricesShowTheirCurrencyOrRowIconAndOtherwiseTheEmptySprite()
    {
        LoadChanged(tables =>
        {
            // The names match the gold icon and the icon of item 1. Sixteen bytes make 2 × 2
            // pixels of four bytes.
            var icons = Path.Combine(tables, "..", "..", "Icons");
            Directory.CreateDirectory(icons);
            foreach (var name in new[] { "IconGold", "IconBadge" })
                File.WriteAllBytes(Path.Combine(icons, name + ".png"), PngEncoder.Encode(2, 2, new byte[16]));
        });
        var atlases = SpriteAtlasManager.Instance!;
        atlases.Initial(SpriteAtlasManager.AllAtlasNames);

        Assert.Equal("IconGold", new PriceData { Type = EPriceType.Gold }.GetIcon()!.name);
        Assert.Equal("IconBadge", new PriceData { Type = EPriceType.Item, ExtraId = 1 }.GetIcon()!.name);
        Assert.Same(atlases.EmptySprite, new PriceData { Type = EPriceType.WatchAd }.GetIcon());
        // An item without a row has no icon name, so it ends at the same sprite instance rather
        // than at null.
        Assert.Same(atlases.EmptySprite, new PriceData { Type = EPriceType.Item, ExtraId = 404 }.GetIcon());
    }
}
