/*
 * Dresses the market with road, street light, cross road and camera effect decorations. Equipped
 * ids come in through RefreshDecoration and a single table row through ApplyDecoration; ids are
 * resolved by Row, then follow the same path as rows. The road only swaps a material, while street
 * lights and cross roads rebuild the objects in their root's slots. The road needs MarketManager,
 * so Initial sets it before calling RefreshDecoration.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Player;
using Brightvale.Player.Items;

namespace Brightvale.Market.Scene;

public partial class GameMarketModel
{
    /// <summary>Applies the equipped road, street lights, cross road and camera effect.</summary>
    public void RefreshDecoration()
    {
        var decorations = PlayerManager.Player?.Decorations;
        if (decorations is null) return;
        ApplyDecorationRoad(decorations.GetEquipId(EDecorationType.Road));
        ApplyDecorationStreetLight(decorations.GetEquipId(EDecorationType.StreetLight));
        ApplyDecorationCrossRoad(decorations.GetEquipId(EDecorationType.CrossRoad));
        if (DecorationCameraEffect.Instance is { } effect && effect) effect.ApplyEffect(decorations.GetEquipId(EDecorationType.CameraEffect));
    }

    /// <summary>Tries one decoration on the market, owned or not.</summary>
    public void ApplyDecoration(DecorationTableData? inRow)
    {
        if (inRow is null) return;
        // Nothing here changes the equipped ids, so a later RefreshDecoration reapplies them after
        // a try-out. A type without a case is ignored.
        switch (inRow.Type)
        {
            case EDecorationType.Road: ApplyDecorationRoad(inRow); break;
            case EDecorationType.StreetLight: ApplyDecorationStreetLight(inRow); break;
            case EDecorationType.CameraEffect:
                if (DecorationCameraEffect.Instance is { } effect && effect) effect.ApplyEffect(inRow);
                break;
            case EDecorationType.CrossRoad: ApplyDecorationCrossRoad(inRow); break;
        }
    }

    public void ApplyDecorationRoad(int inDecorationId) => ApplyDecorationRoad(Row(inDecorationId));

    /// <summary>The road takes the decoration's material; a name without a material leaves the road bare.</summary>
    public void ApplyDecorationRoad(DecorationTableData? inRow)
    {
        // A null row keeps the road's current material, unlike the slot decorations, which a null
        // row empties.
        if (RoadRenderer is null || !RoadRenderer || MarketManager is null || !MarketManager || inRow is null) return;
        RoadRenderer.sharedMaterial = MarketManager.GetDecorationMaterial(inRow.PrefabName);
    }

    public void ApplyDecorationStreetLight(int inDecorationId) => ApplyDecorationStreetLight(Row(inDecorationId));

    public void ApplyDecorationStreetLight(DecorationTableData? inRow) => ApplyDecorationModel(StreetLightRoot, inRow);

    public void ApplyDecorationCrossRoad(int inDecorationId) => ApplyDecorationCrossRoad(Row(inDecorationId));

    public void ApplyDecorationCrossRoad(DecorationTableData? inRow) => ApplyDecorationModel(CrossRoadRoot, inRow);

    /// <summary>Clears every slot under the root and puts one copy of the decoration's template in each.</summary>
    public void ApplyDecorationModel(Transform? inRoot, DecorationTableData? inRow)
    {
        if (inRoot is null || !inRoot) return;
        // Clearing comes before the row and template checks, so an id without a row, or a template
        // that fails to load, leaves the slots empty instead of showing the previous decoration.
        ClearModels(inRoot);
        if (inRow is null) return;
        var template = Resources.Load<GameObject>(inRow.PrefabPath);
        if (template is null) return;
        foreach (var slot in inRoot.Children.ToArray())
        {
            // Each direct child of the root is a slot: four children get four copies, each placed
            // relative to its slot and moved to that slot's layer.
            var copy = Instantiate(template, slot, false);
            copy.SetLayerRecursively(slot.gameObject.layer);
        }
    }

    /// <summary>Destroys everything under each slot of the root.</summary>
    public void ClearModels(Transform? inRoot)
    {
        if (inRoot is null || !inRoot) return;
        // The slots themselves survive, because ApplyDecorationModel parents the new copies to
        // them.
        foreach (var slot in inRoot.Children.ToArray()) MarketObjects.ClearChildren(slot);
    }

    private static DecorationTableData? Row(int inDecorationId) => GameDataManager.Instance?.GetDecorationData(inDecorationId);
}
