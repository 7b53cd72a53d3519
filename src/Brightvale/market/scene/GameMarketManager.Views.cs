using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Effects;
using Brightvale.Market.Cameras;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.UI.Audio;

namespace Brightvale.Market.Scene;

public partial class GameMarketManager
{
    public const string DecorationPath = "Prefabs/Decoration/";

    /// <summary>Puts the camera on the start view at once.</summary>
    public void GoStartAnchor()
    {
        if (CameraController.Instance is { } camera && camera) camera.GoAnchor(StartAnchor, 0f, null);
    }

    /// <summary>The camera flies from the start view to the market's entry view; at once without a model.</summary>
    public void PlayStartToEntry(Action? inCallback)
    {
        if (EngineObject.IsLive(MarketModel)) MarketModel.PlayStartToEntry(GoMarketEntryDuration, inCallback);
        else inCallback?.Invoke();
    }

    public void GoEntryAnchor(Action? inCallback) => GoEntryAnchor(GoMarketEntryDuration, inCallback);

    /// <summary>The camera to the entry view framed on the standing stalls, in the given seconds.</summary>
    public void GoEntryAnchor(float inDuration, Action? inCallback)
    {
        if (CameraController.Instance is not { } camera || !camera) return;
        if (EngineObject.IsLive(MarketModel)) MarketModel.FrameEntryOnStalls(camera.GetComponent<Camera>());
        camera.GoAnchor(EntryAnchor, inDuration, inCallback);
    }

    public void GoUnitEditorAnchor(GameVendorUnit? inUnit)
    {
        if (inUnit is null || !inUnit) return;
        if (CameraController.Instance is not { } camera || !camera) return;
        if (EngineObject.IsLive(MarketModel)) MarketModel.FrameStallView(inUnit.EditAnchor, inUnit, camera.ControlCamera);
        camera.GoAnchor(inUnit.EditAnchor, AnchorDuration, null);
    }

    /// <summary>To the vendor's stall when placed; otherwise the preview shows the vendor and the camera goes there.</summary>
    public void GoVendorAnchor(VendorInfo? inInfo)
    {
        if (inInfo is null) return;
        var camera = CameraController.Instance;
        if (inInfo.IsPlaced)
        {
            var unit = EngineObject.IsLive(MarketModel) ? MarketModel.GetUnit(inInfo.PlaceId) : null;
            if (unit is null) return;
            if (!EngineObject.IsLive(camera)) return;
            // framed on the stall as it stands now, so a bigger tier is seen whole under the slot row
            MarketModel!.FrameStallView(unit.Anchor, unit, camera.ControlCamera);
            camera.GoAnchor(unit.Anchor, AnchorDuration, null);
            return;
        }
        PreviewShow(inInfo);
        var preview = EngineObject.IsLive(MarketModel) ? MarketModel.Preview : null;
        if (!EngineObject.IsLive(camera) || !EngineObject.IsLive(preview)) return;
        // the preview is framed like a placed stall, so a locked card shows its stall, not the ground around it
        MarketModel!.FrameStallView(preview.ViewAnchor, preview, camera.ControlCamera);
        camera.GoAnchor(preview.ViewAnchor, AnchorDuration, null);
    }

    public void PreviewShow(VendorInfo? inInfo)
    {
        if (inInfo is null || MarketModel is null || !MarketModel || MarketModel.Preview is not { } preview || !preview) return;
        preview.Load(inInfo.Data?.ModelPrefab, inInfo.GetTier());
    }

    public void PreviewHide()
    {
        if (EngineObject.IsLive(MarketModel) && MarketModel.Preview is { } preview && preview) preview.Load("", 0);
    }

    public void PlayLevelUpFx(GameVendorUnit? inUnit) => PlayerLevelUpFx(inUnit?.VendorModel);

    public void PlayLevelUpFx(VendorInfo? inInfo) => PlayerLevelUpFx(ModelOf(inInfo));

    public void PlayRankUpFx(GameVendorUnit? inUnit) => PlayerRankUpFx(inUnit?.VendorModel);

    public void PlayRankUpFx(VendorInfo? inInfo) => PlayerRankUpFx(ModelOf(inInfo));

    /// <summary>The level-up on a stall: its sound, sparks and a bounce.</summary>
    public void PlayerLevelUpFx(GameVendorModel? inModel)
    {
        UIAudioHelper.Play(GameSounds.LevelUp);
        PlayFx(PrefabLevelUpFx, inModel);
        if (EngineObject.IsLive(inModel)) inModel.Bounce();
    }

    /// <summary>The rank-up on a stall: its sound, the rank-up effect and a bounce.</summary>
    public void PlayerRankUpFx(GameVendorModel? inModel)
    {
        UIAudioHelper.Play(GameSounds.RankUp);
        PlayFx(PrefabRankUpFx, inModel);
        if (EngineObject.IsLive(inModel)) inModel.Bounce();
    }

    /// <summary>The road decoration materials, one per road decoration that has one.</summary>
    public void LoadDecorationMaterials()
    {
        ListRoadMaterial = [];
        var folder = DecorationPath + EDecorationType.Road;
        foreach (var row in GameDataManager.Instance?.DecorationDatas ?? [])
        {
            if (row is null || row.Type != EDecorationType.Road) continue;
            var template = Resources.TryLoad<GameObject>(folder + "/" + row.PrefabName);
            var material = template?.GetComponentInChildren<Renderer>(true)?.sharedMaterial;
            if (material is null) continue;
            material.name = row.PrefabName;
            ListRoadMaterial.Add(material);
        }
    }

    public Material? GetDecorationMaterial(string? inName) => ListRoadMaterial.Find(m => m is not null && m.name == inName);

    /// <summary>The model showing a vendor: its stall's when placed, else the preview's.</summary>
    public GameVendorModel? ModelOf(VendorInfo? inInfo)
    {
        if (inInfo is null || MarketModel is null || !MarketModel) return null;
        if (inInfo.IsPlaced) return MarketModel.GetUnit(inInfo.PlaceId)?.VendorModel;
        return MarketModel.Preview is { } preview && preview ? preview.VendorModel : null;
    }

    private static void PlayFx(PlayVfxObject? inTemplate, GameVendorModel? inModel)
    {
        if (inModel is null || !inModel || inTemplate is null || !inTemplate) return;
        var fx = PlayVfxObject.Generator(inTemplate.gameObject);
        if (fx is null) return;
        fx.transform.SetParent(inModel.transform, false);
        fx.gameObject.SetActive(true);
        fx.Play();
    }
}
