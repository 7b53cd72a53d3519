using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Templates;

/// <summary>
/// Registers the market's packaged templates under the names the tables give: a stall for every vendor
/// row ("Prefabs/VendorModel/" + its model name), a market for every market row ("Prefabs/MarketModel/"
/// + its model name, the street plans in turn), and the road, street-light, cross-road and camera-effect
/// decorations ("Prefabs/Decoration/{kind}/{name}"), and the stall effects ("Prefabs/Fx/..."). A path that already has a template keeps it, so calling this
/// again, or after a test registered its own, changes nothing.
/// </summary>
public static class MarketTemplates
{
    public const string DecorationPath = "Prefabs/Decoration/";

    public static void Register()
    {
        Add(StallEffectTemplates.LevelUpPath, StallEffectTemplates.LevelUp);
        Add(StallEffectTemplates.RankUpPath, StallEffectTemplates.RankUp);
        Add(StallEffectTemplates.TierUpPath, StallEffectTemplates.TierUp);
        var tables = GameDataManager.Instance;
        if (tables is null) return;
        var inKind = new Dictionary<EFavoriteType, int>();
        foreach (var row in tables.VendorDatas)
        {
            if (row is null || string.IsNullOrEmpty(row.ModelPrefab)) continue;
            var index = inKind.GetValueOrDefault(row.Favorite);
            inKind[row.Favorite] = index + 1;
            var dish = VendorModelTemplate.DishFor(row.Favorite, index);
            Add(GameVendorModelLoader.VendorModelPath + row.ModelPrefab, () => VendorModelTemplate.Build(row, dish));
        }
        var markets = tables.MarketDatas.Where(r => r is not null && !string.IsNullOrEmpty(r.ModelPrefab)).ToList();
        for (var i = 0; i < markets.Count; i++)
        {
            var name = markets[i].ModelPrefab;
            var layout = MarketLayouts.All[i % MarketLayouts.All.Count];
            Add(GameMarketManager.MarketModelPath + name, () => MarketModelTemplate.Build(name, layout));
        }
        var styles = new Dictionary<EDecorationType, int>();
        foreach (var row in tables.DecorationDatas)
        {
            if (row is null || string.IsNullOrEmpty(row.PrefabName)) continue;
            var style = styles.GetValueOrDefault(row.Type);
            styles[row.Type] = style + 1;
            var name = row.PrefabName;
            var type = row.Type;
            if (type == EDecorationType.CameraEffect)
            {
                Add(row.PrefabPath, () => CameraEffectTemplates.Build(name, style));
                continue;
            }
            Add(row.PrefabPath, () => DecorationTemplates.Build(type, name, style)!);
        }
    }

    private static void Add(string inPath, Func<Engine.Core.GameObject> inBuild)
    {
        if (!Resources.HasTemplate(inPath)) Resources.RegisterTemplate(inPath, inBuild);
    }
}
