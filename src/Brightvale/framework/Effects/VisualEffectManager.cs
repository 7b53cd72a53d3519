using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;

namespace Brightvale.Framework.Effects;

/// <summary>Spawns effect templates from "EffectPrefabs/" through the scene's object pool.</summary>
public sealed class VisualEffectManager : Framework
{
    public const string NewAssetPath = "EffectPrefabs/";

    public static VisualEffectManager? Instance => FrameworkManager.GetFramework<VisualEffectManager>();

    public GameObject? Play(string? inName, Vector3 position, Vector3 direction, bool inAutoKill, float inDuration)
    {
        if (string.IsNullOrEmpty(inName)) return null;
        var path = NewAssetPath + inName;
        var template = Resources.TryLoad<GameObject>(path);
        if (template is null)
        {
            Log.Warning("[Effect] VisualEffectSingleton Play() path not found:\n(" + path + ")");
            return null;
        }
        return Play(template, position, direction, inAutoKill, inDuration);
    }

    /// <summary>
    /// A pooled copy at the position, turned by the direction read as Euler degrees. With auto
    /// kill it ends itself after its duration (the given one when above 0.03 seconds).
    /// </summary>
    public GameObject? Play(GameObject? inObject, Vector3 position, Vector3 direction, bool inAutoKill, float inDuration)
    {
        var rotation = MathUtil.FromEuler(direction);
        var obj = inObject is null ? null : ObjectPoolManager.CreatePooled(inObject, position, rotation);
        if (obj is null)
        {
            Log.Warning("[Effect] VisualEffectSingleton Play() object not found:\n(" + (inObject?.ToString() ?? "null") + ")");
            return null;
        }
        var vfx = obj.GetComponent<PlayVfxObject>();
        if (inAutoKill)
        {
            vfx ??= obj.AddComponent<PlayVfxObject>();
            if (inDuration > 0.03f)
            {
                vfx.Duration = inDuration;
                vfx.Play(); // restart with the new life time
            }
        }
        else if (vfx is not null)
        {
            vfx.StopAllCoroutines();
            Destroy(vfx);
        }
        return obj;
    }

    public bool IsEffectExist(string? inName) =>
        !string.IsNullOrEmpty(inName) && Resources.TryLoad<GameObject>(NewAssetPath + inName) is not null;
}
