using Brightvale.Engine.Core;

namespace Brightvale.Market.Stalls;

/// <summary>Loads a stall model template under a root object (the stall units and the vendor preview).</summary>
public class GameVendorModelLoader : Behaviour
{
    public const string VendorModelPath = "Prefabs/VendorModel/";

    public Transform? VendorModelRoot;
    public GameVendorModel? VendorModel;

    private string _loadedName = "";

    /// <summary>Loads the named stall model; the one already loaded from that name stays; an empty name clears the slot.</summary>
    public void LoadVendorModel(string? inName)
    {
        var name = inName ?? "";
        if (EngineObject.IsLive(VendorModel) && _loadedName == name) return;
        ResetVendorModel();
        if (name.Length == 0) return;
        VendorModel = MarketObjects.LoadUnder<GameVendorModel>(VendorModelPath + name, VendorModelRoot ?? transform);
        if (VendorModel is not null) _loadedName = name;
    }

    /// <summary>Removes the stall model.</summary>
    public void ResetVendorModel()
    {
        if (VendorModelRoot is not null) MarketObjects.ClearChildren(VendorModelRoot);
        else if (EngineObject.IsLive(VendorModel)) Destroy(VendorModel.gameObject);
        VendorModel = null;
        _loadedName = "";
    }

    public void PlayBossStageSkill()
    {
        if (EngineObject.IsLive(VendorModel)) VendorModel.PlayBossStageSkillVfx();
    }
}
