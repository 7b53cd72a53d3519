/*
 * Swaps the camera-effect prefab shown under EffectRoot to match a decoration row. ApplyEffect
 * builds the prefab path, does nothing if that path is already shown, and otherwise clears the old
 * effect before loading the new one. LastEffectName holds the path of the loaded effect and is
 * empty when there is none.
 */
using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Player.Items;

/// <summary>Shows the equipped camera-effect decoration under the market camera's effect root.</summary>
public class DecorationCameraEffect : Behaviour
{
    public const string DecorationPath = "Prefabs/Decoration/";

    public static DecorationCameraEffect? Instance { get; private set; }

    /// <summary>Where the effect is placed; set with the market scene.</summary>
    public Transform? EffectRoot;

    public GameObject? Effect { get; private set; }

    public string LastEffectName { get; private set; } = "";

    protected override void Awake()
    {
        Instance = this;
        ClearEffect();
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the reference, so destroying an older one leaves its
        // successor in place.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ApplyEffect(int inDecorationId) => ApplyEffect(GameDataManager.Instance?.GetDecorationData(inDecorationId));

    public void ApplyEffect(DecorationTableData? inRow)
    {
        if (inRow is null)
        {
            ClearEffect();
            return;
        }
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}/{2}", DecorationPath, inRow.Type, inRow.PrefabName);
        // Avoids rebuilding and restarting an effect that is already shown.
        if (path == LastEffectName) return;
        ClearEffect();
        LoadEffect(path);
    }

    public void ClearEffect()
    {
        // Counts down so that the remaining indexes stay valid if a child leaves the list at once.
        if (EffectRoot is not null)
            for (var i = EffectRoot.childCount - 1; i >= 0; i--) Destroy(EffectRoot.GetChild(i).gameObject);
        Effect = null;
        LastEffectName = "";
    }

    /// <summary>
    /// Does not remove an effect already shown; ApplyEffect clears first.
    /// </summary>
    public void LoadEffect(string inPath)
    {
        var template = Resources.Load<GameObject>(inPath);
        if (template is null) return; // stays cleared; the next apply tries again
        var effect = Instantiate(template);
        Effect = effect;
        // Set only after a successful load, since a name kept for a missing prefab would make
        // ApplyEffect skip the retry.
        LastEffectName = inPath;
        if (EffectRoot is not null) effect.transform.SetParent(EffectRoot, false);
        SetLayer(effect.transform, effect.layer);
    }

    /// <summary>
    /// Gives the whole tree the root's layer, overwriting any layer set on a child.
    /// </summary>
    private static void SetLayer(Transform inRoot, int inLayer)
    {
        inRoot.gameObject.layer = inLayer;
        foreach (var child in inRoot.Children) SetLayer(child, inLayer);
    }
}
