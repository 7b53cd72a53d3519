using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Loading;

namespace Brightvale.Framework.Atlas;

/// <summary>
/// The icons and pictures of the screens by atlas and sprite name. The atlases are loaded once
/// and kept for the life of the framework; any lookup that cannot be answered gives the empty
/// sprite, so a screen never checks for a missing icon.
/// </summary>
public sealed class SpriteAtlasManager : Framework
{
    public const string AtlasAssetPath = "SpriteAtlas/";

    /// <summary>Every loaded atlas by name; an entry holds none when its load failed.</summary>
    public readonly Dictionary<string, SpriteAtlas?> AtlasList = new(StringComparer.Ordinal);

    /// <summary>The fallback sprite; none until the first initialisation, or when its resource is missing.</summary>
    public Sprite? EmptySprite;

    public SpriteAtlas? IconAtlas;
    public SpriteAtlas? PictureAtlas;

    private bool _processing;

    /// <summary>True once an initialisation has completed; never false again.</summary>
    public bool IsInitialized { get; private set; }

    public static SpriteAtlasManager? Instance => FrameworkManager.GetFramework<SpriteAtlasManager>();

    /// <summary>The names of every atlas, in value order.</summary>
    public static string[] AllAtlasNames => Enum.GetNames<EAtlasType>();

    protected override void Awake() => FrameworkResourceLoaders.Ensure();

    /// <summary>Loads the empty sprite and the atlases at once; nothing when already initialised.</summary>
    public void Initial(IEnumerable<string>? inAssetNames)
    {
        if (IsInitialized) return;
        var empty = Resources.TryLoad<Sprite>(FrameworkResourceLoaders.EmptySpritePath);
        EmptySprite = empty is null ? null : ResourceHelper.Copy(empty) as Sprite;
        AtlasList.Clear();
        if (inAssetNames is not null)
            foreach (var atlasName in inAssetNames)
                AtlasList[atlasName] = Resources.TryLoad<SpriteAtlas>(AtlasAssetPath + atlasName)?.Copy();
        IsInitialized = true;
    }

    /// <summary>Starts the loading over frames unless it is done or running (then the callback never runs).</summary>
    public void InitialAsync(IEnumerable<string>? inAssetNames, Action? inCallback)
    {
        if (IsInitialized || _processing) return;
        StartCoroutine(ProcessInitial(inAssetNames, inCallback));
    }

    /// <summary>The loading over frames, one resource after the other; callers may wait on it.</summary>
    public IEnumerator ProcessInitial(IEnumerable<string>? inAssetNames, Action? inCallback)
    {
        if (IsInitialized) yield break;
        _processing = true;
        Sprite? empty = null;
        yield return ResourceHelper.LoadAsyncAsset<Sprite>(FrameworkResourceLoaders.EmptySpritePath, s => empty = s);
        EmptySprite = empty;
        AtlasList.Clear();
        if (inAssetNames is not null)
            foreach (var atlasName in inAssetNames.ToList())
            {
                SpriteAtlas? atlas = null;
                yield return ResourceHelper.LoadAsyncAsset<SpriteAtlas>(AtlasAssetPath + atlasName, a => atlas = a);
                AtlasList[atlasName] = atlas;
            }
        IsInitialized = true;
        _processing = false;
        inCallback?.Invoke();
    }

    /// <summary>The sprite of that name in the atlas, or the empty sprite (with a warning when the atlas lacks it).</summary>
    public Sprite? GetSprite(string inAtlasName, string? inSpriteName)
    {
        if (string.IsNullOrEmpty(inSpriteName)) return EmptySprite;
        if (inAtlasName is null || !AtlasList.TryGetValue(inAtlasName, out var atlas) || atlas is null) return EmptySprite;
        var sprite = atlas.GetSprite(inSpriteName);
        if (sprite is not null) return sprite;
        Log.Warning("[Atlas] GetSprite(" + inAtlasName + "," + inSpriteName + ") Sprite not found.");
        return EmptySprite;
    }

    /// <summary>Shows the lookup's sprite on the image.</summary>
    public void GetSprite(string inAtlasName, string? inSpriteName, Image inImage) => inImage.sprite = GetSprite(inAtlasName, inSpriteName);

    /// <summary>Sets an icon image's sprite; nothing (and no service made) without an image.</summary>
    public static void SetAtlasSprite(Image? inImage, string inAtlasName, string? inName)
    {
        if (inImage is null || !inImage) return;
        Instance?.GetSprite(inAtlasName, inName, inImage);
    }

    public static void SetAtlasSprite(Image? inImage, EAtlasType inAtlas, string? inName) => SetAtlasSprite(inImage, inAtlas.ToString(), inName);

    public Sprite? GetSprite(EAtlasType inAtlas, string? inSpriteName) => GetSprite(inAtlas.ToString(), inSpriteName);
}
