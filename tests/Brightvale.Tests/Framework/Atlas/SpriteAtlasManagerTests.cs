/*
 * Exercises the sprite atlas manager and the atlas component on three small generated pictures:
 * lookups, fallbacks, immediate and frame-by-frame loading, and a framework restart. The
 * constructor writes the pictures before a test loads an atlas, since loading reads them from the
 * temporary folder. `Ready` loads both atlases at once, while the asynchronous tests start a load
 * and advance it with `Frames`. Log line counts tell a silent fallback from a reported one.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;

namespace Brightvale.Tests.Framework.Atlas;

public class SpriteAtlasManagerTests : FrameworkTestWorld
{
    private readonly AtlasResourceFolder _res = new();

    public SpriteAtlasManagerTests()
    {
        _res.Png("Icons/Icon_Gold.png", 64, 64, 255, 200, 0);
        _res.Png("Icons/Icon_Diamond.png", 48, 48, 0, 200, 255);
        _res.Png("Pictures/Vendor_1.png", 128, 128, 9, 9, 9);
    }

    public override void Dispose()
    {
        _res.Dispose();
        base.Dispose();
    }

    private static SpriteAtlasManager Ready()
    {
        var m = SpriteAtlasManager.Instance!;
        m.Initial(SpriteAtlasManager.AllAtlasNames);
        return m;
    }

    private static Image NewImage() => new GameObject("Icon", typeof(RectTransform)).AddComponent<Image>();

    [Fact]
    public void FoundSpritesAndTheEmptyFallbacks()
    {
        var m = Ready();
        Assert.Equal(["IconAtlas", "PictureAtlas"], m.AtlasList.Keys);
        Assert.NotNull(m.EmptySprite);
        Assert.Equal(64f, m.GetSprite("IconAtlas", "Icon_Gold")!.rect.width);
        Assert.Equal(128f, m.GetSprite("PictureAtlas", "Vendor_1")!.rect.width);

        // An empty name, a null name and an unknown atlas must fall back without adding a log
        // line, so the count is taken just before them.
        var before = LogLines.Lines.Count;
        Assert.Same(m.EmptySprite, m.GetSprite("IconAtlas", ""));
        Assert.Same(m.EmptySprite, m.GetSprite("IconAtlas", null));
        Assert.Same(m.EmptySprite, m.GetSprite("NotAnAtlas", "Icon_Gold"));
        Assert.Equal(before, LogLines.Lines.Count);

        // The miss is looked up twice and its message counted twice: a missing sprite in a loaded
        // atlas is reported on each lookup, not just the first.
        Assert.Same(m.EmptySprite, m.GetSprite("IconAtlas", "Icon_Nothing"));
        Assert.Same(m.EmptySprite, m.GetSprite("IconAtlas", "Icon_Nothing"));
        Assert.Equal(2, LogLines.Count("GetSprite(IconAtlas,Icon_Nothing) Sprite not found."));
    }

    [Fact]
    public void TheSetterFillsImagesAndIgnoresMissingOnes()
    {
        // A null image must return before the manager is touched; the next line proves it by
        // finding that no manager was created.
        SpriteAtlasManager.SetAtlasSprite(null, "IconAtlas", "Icon_Gold");
        Assert.False(FrameworkManager.IsExist<SpriteAtlasManager>());

        var m = Ready();
        var image = NewImage();
        SpriteAtlasManager.SetAtlasSprite(image, Brightvale.Framework.Atlas.EAtlasType.IconAtlas, "Icon_Diamond");
        Assert.Same(m.GetSprite("IconAtlas", "Icon_Diamond"), image.sprite);
        // A failed lookup overwrites the diamond already shown, so the image does not keep a stale
        // picture.
        SpriteAtlasManager.SetAtlasSprite(image, "IconAtlas", "Icon_Lost");
        Assert.Same(m.EmptySprite, image.sprite);
    }

    [Fact]
    public void LookupsBeforeInitialisationGiveNothing()
    {
        // Before initialisation even the empty sprite is unavailable, so callers get null here and
        // the fallback only after loading.
        var m = SpriteAtlasManager.Instance!;
        Assert.Null(m.GetSprite("IconAtlas", "Icon_Gold"));
        Assert.False(m.IsInitialized);
    }

    [Fact]
    public void TheAsyncLoadRunsOnceAndALaterInitialChangesNothing()
    {
        var m = SpriteAtlasManager.Instance!;
        var called = 0;
        m.InitialAsync(SpriteAtlasManager.AllAtlasNames, () => called++);
        m.InitialAsync(SpriteAtlasManager.AllAtlasNames, () => called += 100); // refused while running
        Assert.False(m.IsInitialized);
        Frames(10);
        Assert.True(m.IsInitialized);
        // Had the refused second request run its callback too, the total would be 101.
        Assert.Equal(1, called);
        Assert.True(LogLines.Contains("[*] LoadAsync SpriteAtlas/IconAtlas as SpriteAtlas success"));
        var gold = m.GetSprite("IconAtlas", "Icon_Gold");
        Assert.NotNull(gold);

        // A shorter list neither drops PictureAtlas nor repacks IconAtlas: the count stays two and
        // the same sprite object comes back.
        m.Initial(["IconAtlas"]);
        Assert.Equal(2, m.AtlasList.Count);
        Assert.Same(gold, m.GetSprite("IconAtlas", "Icon_Gold"));

        var routine = m.ProcessInitial(SpriteAtlasManager.AllAtlasNames, () => called++);
        // Once loaded, the routine ends on its first step without calling back, which is why the
        // counter is still 1 at the end.
        Assert.False(routine.MoveNext());
        m.InitialAsync(SpriteAtlasManager.AllAtlasNames, () => called++);
        Frames(3);
        Assert.Equal(1, called);
    }

    [Fact]
    public void AMissingAtlasHoldsNoneAndIsQuiet()
    {
        var m = SpriteAtlasManager.Instance!;
        m.Initial(["IconAtlas", "Ghost"]);
        Assert.True(m.AtlasList.ContainsKey("Ghost"));
        // The failed name stays in the map with a null value, and a lookup through it takes the
        // silent fallback.
        Assert.Null(m.AtlasList["Ghost"]);
        var before = LogLines.Lines.Count;
        Assert.Same(m.EmptySprite, m.GetSprite("Ghost", "Icon_Gold"));
        Assert.Equal(before, LogLines.Lines.Count);
    }

    [Fact]
    public void ARestartedFrameworkLoadsAgainAndHandsOutNewSprites()
    {
        var old = Ready();
        var oldGold = old.GetSprite("IconAtlas", "Icon_Gold");
        FrameworkManager.Destroy();
        Frames(1);
        FrameworkManager.WasDestroy = false;
        var fresh = SpriteAtlasManager.Instance!;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.IsInitialized);
        fresh.Initial(SpriteAtlasManager.AllAtlasNames);
        var newGold = fresh.GetSprite("IconAtlas", "Icon_Gold")!;
        // Same picture and size, yet a different object: sprites from before the restart are not
        // handed out again.
        Assert.NotSame(oldGold, newGold);
        Assert.Equal(64f, newGold.rect.width);
    }

    [Fact]
    public void AnAtlasComponentShowsTheEmptySpriteUntilItsAtlasIsReady()
    {
        var host = new GameObject("Pictures");
        var asset = SpriteAtlasAsset.Create(host, "SpriteAtlas/PictureAtlas");
        var image = NewImage();
        // The request comes before the atlas is ready, so the image gets the placeholder now and
        // the real sprite when loading ends, without a second call.
        asset.GetSpriteAsync("Vendor_1", image);
        Assert.Equal(SpriteAtlasAsset.EAtalsAssetMode.Loading, asset.Mode);
        Assert.Same(asset.EmptySprite, image.sprite);
        Frames(3);
        Assert.Equal(SpriteAtlasAsset.EAtalsAssetMode.Ready, asset.Mode);
        Assert.Equal(128f, image.sprite!.rect.width);
        Assert.True(LogLines.Contains("[*] Load SpriteAtlas:Pictures Spend["));

        var broken = SpriteAtlasAsset.Create(new GameObject("Broken"), "SpriteAtlas/Nowhere");
        var other = NewImage();
        // With a path that leads to no atlas, the placeholder simply stays.
        broken.GetSpriteAsync("Vendor_1", other);
        Frames(3);
        Assert.Same(broken.EmptySprite, other.sprite);
    }
}
