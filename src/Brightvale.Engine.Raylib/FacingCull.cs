using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Finds the merged crowd's triangles the driver would cull as turned away, so they are left out of the
/// index buffer: the software renderer shades every corner a kept triangle names and sets up every triangle
/// before culling it, and about half a closed figure's triangles face away. Only triangles whose turn is
/// sure are left out: all corners in front of the eye, between the near and far planes and near the screen
/// (no clipping, where slivers could turn either way), and an on-screen area well past what the driver's
/// rounding and snapping could move. Anything else is left to the driver, so the picture is the same.
/// </summary>
internal sealed class FacingCull
{
    // pixels a corner may sit apart in our sums and the driver's (its snapping is 1/256 of a pixel)
    private const float Slack = 1f / 32f;
    // corners further out than this many half-screens from the middle may be clipped by the driver, whose pieces could turn either way
    private const float Reach = 4f;
    // the driver clips at the near and far planes: corners this close to them are not sure
    private const float DepthRoom = 0.999f;
    // how far past a side of the view volume, as a share of the sizes summed, a corner must be to be surely past it
    private const float SideRoom = 1f / 1024f;

    private Matrix4x4 _viewProj;
    private Vector2 _half;
    // a corner's place on the screen in pixels from the middle; not a number where it is not sure to be drawn unclipped,
    // which makes every area with it not a number and so never past the slack
    private Vector2[] _screen = new Vector2[64];

    /// <summary>Whether triangles are looked at (a draw that culls its back faces); off, every one is kept.</summary>
    public bool On { get; private set; }

    /// <summary>The viewport's size in pixels it was last aimed at: what the turns found hold for.</summary>
    public (int Width, int Height) Viewport { get; private set; }

    /// <summary>Looks at triangles as a pass of this view and projection draws them into a viewport of that size in pixels.</summary>
    public void Aim(in Matrix4x4 viewProj, int width, int height)
    {
        _viewProj = viewProj;
        _half = new Vector2(width * 0.5f, height * 0.5f);
        Viewport = (width, height);
        On = width > 0 && height > 0;
    }

    /// <summary>Keeps every triangle until aimed again.</summary>
    public void Stop() => On = false;

    /// <summary>Makes room for a mesh's corners.</summary>
    public void Hold(int corners)
    {
        if (_screen.Length < corners) _screen = new Vector2[corners];
    }

    /// <summary>Where a copy's corner falls on the screen, and whether it is sure to be drawn unclipped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Corner(int i, Vector3 world) => Clip(i, Vector4.Transform(world, _viewProj));

    /// <summary>As <see cref="Corner"/>, for a corner already in clip space (as the driver gets it).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Clip(int i, Vector4 clip)
    {
        var w = clip.W;
        var reach = w * Reach;
        // inside the near and far planes, which also puts it in front of the eye
        var sure = MathF.Abs(clip.Z) < w * DepthRoom && MathF.Abs(clip.X) < reach && MathF.Abs(clip.Y) < reach;
        _screen[i] = sure ? new Vector2(clip.X, clip.Y) * (_half / w) : new Vector2(float.NaN);
    }

    /// <summary>
    /// The sides of the view volume a corner in clip space is surely past, a bit each (left, right, below, above,
    /// near, far): a triangle whose corners are all past one side has no point inside, so the driver draws nothing of it.
    /// </summary>
    public static byte SidesPast(Vector4 clip)
    {
        var w = clip.W;
        return (byte)(Past(-clip.X - w, clip.X, w) | Past(clip.X - w, clip.X, w) << 1 | Past(-clip.Y - w, clip.Y, w) << 2
            | Past(clip.Y - w, clip.Y, w) << 3 | Past(-clip.Z - w, clip.Z, w) << 4 | Past(clip.Z - w, clip.Z, w) << 5);
    }

    // past a side by more than the driver's rounding of the same sum could move it
    private static int Past(float beyond, float along, float w) => beyond > SideRoom * (MathF.Abs(along) + MathF.Abs(w)) ? 1 : 0;

    /// <summary>
    /// Whether the triangle of these corners (as last given to <see cref="Corner"/>) surely faces away: our
    /// front faces run clockwise on the screen, and the driver culls the counter-clockwise ones.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TurnedAway(int a, int b, int c) => TurnedAway(_screen[a], _screen[b], _screen[c]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool TurnedAway(Vector2 p, Vector2 q, Vector2 r)
    {
        var e1 = q - p;
        var e2 = r - p;
        var area = e1.X * e2.Y - e2.X * e1.Y;
        // how far the area could move were every corner off by the slack either way
        var spread = Vector2.Abs(e1) + Vector2.Abs(e2);
        return area > 2f * Slack * (spread.X + spread.Y) + 8f * Slack * Slack;
    }

    /// <summary>
    /// Writes a copy's triangles that do not surely face away into <paramref name="into"/>, counted from
    /// <paramref name="first"/>, its corners having been given; gives the number of indices written. The room
    /// must hold all of them.
    /// </summary>
    public int Keep(ReadOnlySpan<ushort> triangles, ushort first, Span<ushort> into)
    {
        if (into.Length < triangles.Length) throw new ArgumentException("room for every index is needed", nameof(into));
        var screen = _screen;
        ref var dst = ref MemoryMarshal.GetReference(into);
        var kept = 0;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            // written whether kept or not: the next triangle writes over one left out
            Unsafe.Add(ref dst, kept) = (ushort)(first + a);
            Unsafe.Add(ref dst, kept + 1) = (ushort)(first + b);
            Unsafe.Add(ref dst, kept + 2) = (ushort)(first + c);
            if (!TurnedAway(screen[a], screen[b], screen[c])) kept += 3;
        }
        return kept;
    }
}
