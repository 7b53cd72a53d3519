using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;

namespace Brightvale.Bench;

/// <summary>
/// A check of the real window device that the headless one cannot make: a textured additive glow
/// and then a textured see-through picture (as a customer's coin after the lamps' halos) are drawn
/// into a render texture and read back; the picture's colour must be there. Exits 1 when it is not.
/// <code>xvfb-run -a dotnet run -c Release --project bench/Brightvale.Bench -- sprite-check</code>
/// </summary>
public static class SpriteWindowCheck
{
    private const int Size = 64;

    public static int Run()
    {
        using var backend = new RaylibWindowBackend(Size, Size, "Brightvale sprite check");
        World.Create(backend, new ManualFrameClock());
        var target = new RenderTexture(Size, Size);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        camera.backgroundColor = Color.Black;
        camera.targetTexture = target;
        var additive = new Material { name = "Glow", lit = false, receiveFog = false, blendMode = BlendMode.Additive, cullMode = CullMode.Off };
        Picture("Glow", new Color(0f, 0f, 0.5f, 1f), new Vector3(-2.5f, 0, 0), 0, additive);
        Picture("Coin", new Color(1f, 0f, 0f, 1f), new Vector3(2.5f, 0, 0), 1, null);
        for (var i = 0; i < 3; i++) World.Current.Step();
        var pixels = camera.ReadPixels(0, 0, Size, Size);
        var glow = pixels.GetPixel(Size / 4, Size / 2);
        var coin = pixels.GetPixel(Size * 3 / 4, Size / 2);
        var ok = glow.B > 0.3f && coin.R > 0.8f && coin.G < 0.2f && coin.B < 0.2f;
        Console.WriteLine($"run=sprites glow={glow} coin={coin} result={(ok ? "pass" : "FAIL")}");
        return ok ? 0 : 1;
    }

    /// <summary>A textured square of one colour, two units wide, in front of the camera.</summary>
    private static void Picture(string inName, Color inColor, Vector3 inAt, int inOrder, Material? inMaterial)
    {
        var texture = new Texture2D(8, 8) { name = inName };
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) texture.SetPixel(x, y, inColor);
        texture.Apply();
        var sprite = new GameObject(inName).AddComponent<SpriteRenderer>();
        sprite.transform.position = inAt;
        sprite.texture = texture;
        sprite.pixelsPerUnit = 4f;
        sprite.sortingOrder = inOrder;
        if (inMaterial is not null) sprite.sharedMaterial = inMaterial;
    }
}
