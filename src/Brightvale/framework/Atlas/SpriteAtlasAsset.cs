/*
 * Fills images with sprites from a single atlas that may still be loading. GetSpriteAsync puts a
 * placeholder on the image, makes sure the load has begun and leaves a coroutine waiting;
 * LoadRoutine fills Atlas and sets Mode to Ready, which lets the waiting coroutines finish. Mode
 * only moves forward from None through Loading to Ready, and LoadAsset starts nothing once it has
 * left None.
 */
using System.Collections;
using System.Diagnostics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Loading;

namespace Brightvale.Framework.Atlas;

/// <summary>One atlas loaded on its own, on the first request for one of its sprites.</summary>
public sealed class SpriteAtlasAsset : Behaviour
{
    public enum EAtalsAssetMode
    {
        None = 0,
        Loading = 1,
        Ready = 2,
    }

    public string AssetPath { get; private set; } = "";
    public EAtalsAssetMode Mode { get; private set; } = EAtalsAssetMode.None;
    public Sprite? EmptySprite { get; private set; }
    public SpriteAtlas? Atlas { get; private set; }

    /// <summary>Adds the component for the atlas at a packaged path.</summary>
    public static SpriteAtlasAsset Create(GameObject inHost, string inAssetPath)
    {
        var asset = inHost.AddComponent<SpriteAtlasAsset>();
        // Set only after AddComponent returns, so Awake must not rely on it; LoadRoutine reads it
        // when the load starts.
        asset.AssetPath = inAssetPath;
        return asset;
    }

    protected override void Awake()
    {
        FrameworkResourceLoaders.Ensure();
        EmptySprite = Resources.TryLoad<Sprite>(FrameworkResourceLoaders.EmptySpritePath);
    }

    /// <summary>Shows the empty sprite at once and the atlas's sprite once the atlas is ready.</summary>
    public void GetSpriteAsync(string? inSpriteName, Image? inImage)
    {
        if (inImage is null || !inImage) return;
        inImage.sprite = EmptySprite;
        LoadAsset();
        StartCoroutine(SetWhenReady(inSpriteName, inImage));
    }

    private IEnumerator SetWhenReady(string? spriteName, Image image)
    {
        while (Mode != EAtalsAssetMode.Ready) yield return null;
        // A null name, a name the atlas lacks or a load without a result leaves the empty sprite
        // in place. The image is tested again because it may have been destroyed during the wait.
        if (Atlas?.GetSprite(spriteName) is { } sprite && image) image.sprite = sprite;
    }

    /// <summary>Starts the load once.</summary>
    public void LoadAsset()
    {
        if (Mode != EAtalsAssetMode.None) return;
        StartCoroutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        Mode = EAtalsAssetMode.Loading;
        Atlas = null;
        var watch = Stopwatch.StartNew();
        var request = Resources.LoadAsync<SpriteAtlas>(AssetPath);
        while (!request.isDone) yield return null;
        Atlas = request.asset as SpriteAtlas;
        // Comes after Atlas is set, because waiting coroutines read Atlas once they see Ready. It
        // is reached even when the load gave no atlas, so they end instead of waiting for ever.
        Mode = EAtalsAssetMode.Ready;
        Log.Info("[*] Load SpriteAtlas:" + name + " Spend[" + watch.ElapsedMilliseconds + "]ms");
    }
}
