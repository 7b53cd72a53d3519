/*
 * Swaps the figure standing on a show's place for the model of a given boss customer and starts
 * its clip if there is one.
 */
using Brightvale.Data;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework.Loading;

namespace Brightvale.Modes.BossStage;

/// <summary>Puts a boss-customer's figure on a show's place, playing the named clip when it has one.</summary>
public static class BossShowModels
{
    public static void LoadModel(Transform? inPlace, int inCustomerId, string inClip)
    {
        var row = GameDataManager.Instance?.GetBossCustomerData(inCustomerId);
        // Checked before anything is destroyed, so an unknown customer leaves the old figure
        // standing.
        if (row is null || inPlace is null || !inPlace) return;
        // Works on a copy of the list, as destroying may change the children. If the load below
        // fails, the place stays empty.
        foreach (var child in inPlace.Children.ToArray()) EngineObject.Destroy(child.gameObject);
        var path = GameDefine.CustomerModelPath + row.ModelPrefab;
        var model = ResourceHelper.Load<GameObject>(path);
        if (model is null)
        {
            Log.Warning("CustomerModel Resource Load" + path + " not found.");
            return;
        }
        model.transform.SetParent(inPlace, false);
        model.name = row.ModelPrefab;
        if (model.GetComponentInChildren<Animation>() is { } clips && clips && clips[inClip] is not null) clips.Play(inClip);
    }
}
