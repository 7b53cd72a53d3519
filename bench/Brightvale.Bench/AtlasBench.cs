using BenchmarkDotNet.Attributes;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;

namespace Brightvale.Bench;

/// <summary>
/// The atlases' start-up cost: decoding and packing the packaged icon and picture folders, and
/// packing alone; and one sprite lookup as icons do it.
/// </summary>
[MemoryDiagnoser]
public class AtlasBench
{
    private List<SpriteAtlasPacker.Entry> _icons = new();
    private SpriteAtlasManager? _manager;

    [GlobalSetup]
    public void Setup()
    {
        World.Create(new RaylibHeadlessBackend(), new ManualFrameClock());
        var icons = SpriteAtlasSource.Load("SpriteAtlas/IconAtlas")!;
        // the same number of 64-pixel pictures, for packing alone
        _icons = Enumerable.Range(0, icons.spriteCount)
            .Select(i => new SpriteAtlasPacker.Entry("icon" + i, new ImageData(64, 64, new byte[64 * 64 * 4]))).ToList();
        Framework.FrameworkManager.WasDestroy = false;
        _manager = SpriteAtlasManager.Instance!;
        _manager.Initial(SpriteAtlasManager.AllAtlasNames);
    }

    [Benchmark]
    public int LoadIconAtlas() => SpriteAtlasSource.Load("SpriteAtlas/IconAtlas")!.spriteCount;

    [Benchmark]
    public int LoadPictureAtlas() => SpriteAtlasSource.Load("SpriteAtlas/PictureAtlas")!.spriteCount;

    [Benchmark]
    public int PackIcons() => SpriteAtlasPacker.Pack("IconAtlas", _icons).spriteCount;

    [Benchmark]
    public object? GetSprite() => _manager!.GetSprite("IconAtlas", "IconGold");
}
