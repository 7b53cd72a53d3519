using System.Runtime.InteropServices;
using Brightvale.Engine.Rendering;
using Raylib_cs;
using EMesh = Brightvale.Engine.Rendering.Mesh;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Keeps the scene shader's corner outputs of a still mesh (the market's buildings and ground, drawn
/// one copy each, under a camera and lamps that do not move) and draws those instead of shading the
/// same corners again every frame: the software renderer shades every corner on the drawing thread,
/// and the still scene is half of what it shades. The outputs are kept by the driver's transform
/// feedback, one point per corner, and drawn through a shader that passes them on, so the same
/// values reach the same clipping and the pixels are the same.
/// </summary>
internal sealed unsafe class RaylibVertexCapture : IDisposable
{
    /// <summary>Meshes with fewer corners are shaded every time: keeping them saves less than it costs.</summary>
    public const int MinVertices = 64;

    private const uint GlPoints = 0;
    private const uint GlRasterizerDiscard = 0x8C89;
    private const uint GlTransformFeedbackBuffer = 0x8C8E;
    private const uint GlInterleavedAttribs = 0x8C8C;
    private const uint GlLinkStatus = 0x8B82;
    private const int GlVertexShader = 0x8B31;
    private const int GlFragmentShader = 0x8B30;

    // gl_Position, fragColor, fragTexCoord, fragLightFog, fragCutoff: the replay shader's inputs, in order
    private static readonly string[] Outputs = { "gl_Position", "fragColor", "fragTexCoord", "fragLightFog", "fragCutoff" };
    private static readonly (uint Index, int Size, int Offset)[] Layout = { (0, 4, 0), (1, 4, 16), (2, 2, 32), (3, 4, 40), (4, 1, 56) };
    private const int Stride = 60;

    private static class Gl
    {
        public static delegate* unmanaged<uint> CreateProgram;
        public static delegate* unmanaged<uint, uint, void> AttachShader;
        public static delegate* unmanaged<uint, void> DeleteShader;
        public static delegate* unmanaged<uint, void> LinkProgram;
        public static delegate* unmanaged<uint, void> DeleteProgram;
        public static delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
        public static delegate* unmanaged<uint, int, byte**, uint, void> TransformFeedbackVaryings;
        public static delegate* unmanaged<uint, uint, uint, void> BindBufferBase;
        public static delegate* unmanaged<uint, void> BeginTransformFeedback;
        public static delegate* unmanaged<void> EndTransformFeedback;
        public static delegate* unmanaged<uint, void> Enable;
        public static delegate* unmanaged<uint, void> Disable;
        public static delegate* unmanaged<uint, int, int, void> DrawArrays;
        public static delegate* unmanaged<uint, void> DepthFunc;
        public static delegate* unmanaged<uint, void> Clear;
        public static delegate* unmanaged<void> Finish;
        public static bool? Loaded;

        public static bool Load()
        {
            if (Loaded is { } known) return known;
            try
            {
                CreateProgram = (delegate* unmanaged<uint>)Proc("glCreateProgram");
                AttachShader = (delegate* unmanaged<uint, uint, void>)Proc("glAttachShader");
                DeleteShader = (delegate* unmanaged<uint, void>)Proc("glDeleteShader");
                LinkProgram = (delegate* unmanaged<uint, void>)Proc("glLinkProgram");
                DeleteProgram = (delegate* unmanaged<uint, void>)Proc("glDeleteProgram");
                GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Proc("glGetProgramiv");
                TransformFeedbackVaryings = (delegate* unmanaged<uint, int, byte**, uint, void>)Proc("glTransformFeedbackVaryings");
                BindBufferBase = (delegate* unmanaged<uint, uint, uint, void>)Proc("glBindBufferBase");
                BeginTransformFeedback = (delegate* unmanaged<uint, void>)Proc("glBeginTransformFeedback");
                EndTransformFeedback = (delegate* unmanaged<void>)Proc("glEndTransformFeedback");
                Enable = (delegate* unmanaged<uint, void>)Proc("glEnable");
                Disable = (delegate* unmanaged<uint, void>)Proc("glDisable");
                DrawArrays = (delegate* unmanaged<uint, int, int, void>)Proc("glDrawArrays");
                DepthFunc = (delegate* unmanaged<uint, void>)Proc("glDepthFunc");
                Clear = (delegate* unmanaged<uint, void>)Proc("glClear");
                Finish = (delegate* unmanaged<void>)Proc("glFinish");
                Loaded = CreateProgram != null && AttachShader != null && DeleteShader != null && LinkProgram != null && DeleteProgram != null
                    && GetProgramiv != null && TransformFeedbackVaryings != null && BindBufferBase != null && BeginTransformFeedback != null
                    && EndTransformFeedback != null && Enable != null && Disable != null && DrawArrays != null && DepthFunc != null && Clear != null && Finish != null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Loaded = false;
            }
            return Loaded.Value;
        }

        private static void* Proc(string name) => GlProc.Find(name);
    }

    /// <summary>
    /// Links a program whose corner outputs go to a buffer, in the replay shader's order (0 when the
    /// driver cannot).
    /// </summary>
    public static uint LinkKeeping(string vertex, string fragment)
    {
        if (!OperatingSystem.IsLinux() || !Gl.Load()) return 0;
        var vs = Compile(vertex, GlVertexShader);
        var fs = Compile(fragment, GlFragmentShader);
        if (vs == 0 || fs == 0)
        {
            if (vs != 0) Gl.DeleteShader(vs);
            if (fs != 0) Gl.DeleteShader(fs);
            return 0;
        }
        var program = Gl.CreateProgram();
        Gl.AttachShader(program, vs);
        Gl.AttachShader(program, fs);
        var names = Outputs.Select(o => Marshal.StringToHGlobalAnsi(o)).ToArray();
        try
        {
            var ptrs = stackalloc byte*[names.Length];
            for (var i = 0; i < names.Length; i++) ptrs[i] = (byte*)names[i];
            Gl.TransformFeedbackVaryings(program, names.Length, ptrs, GlInterleavedAttribs);
        }
        finally
        {
            foreach (var n in names) Marshal.FreeHGlobal(n);
        }
        Gl.LinkProgram(program);
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        var ok = 0;
        Gl.GetProgramiv(program, GlLinkStatus, &ok);
        if (ok != 0) return program;
        Gl.DeleteProgram(program);
        return 0;
    }

    private static uint Compile(string code, int type)
    {
        var p = Marshal.StringToHGlobalAnsi(code);
        try
        {
            return Rlgl.CompileShader((sbyte*)p, type);
        }
        finally
        {
            Marshal.FreeHGlobal(p);
        }
    }

    private readonly StillDrawMemo _memo = new();
    private int _sweepCountdown = 2000;

    /// <summary>What to do with a mesh's one copy (see <see cref="StillDrawMemo"/>).</summary>
    public StillDrawMemo.Step Look(EMesh mesh, ReadOnlySpan<MeshInstance> copies, bool twoSided, int stamp, out StillDrawMemo.Entry? entry)
    {
        if (--_sweepCountdown <= 0)
        {
            _sweepCountdown = 2000;
            foreach (var gone in _memo.TakeDestroyed()) Unload(gone);
        }
        return _memo.Look(mesh, copies, twoSided, stamp, out entry);
    }

    /// <summary>The mesh's entry when a draw of these inputs would draw its kept corners (see <see cref="StillDrawMemo.Reusable"/>).</summary>
    public StillDrawMemo.Entry? Reusable(EMesh mesh, in MeshInstance instance, bool twoSided, int stamp) => _memo.Reusable(mesh, instance, twoSided, stamp);

    private const uint GlShaderStorageBuffer = 0x90D2;
    private const uint GlEqual = 0x0202, GlLessOrEqual = 0x0203;
    private const uint GlDepthBufferBit = 0x0100;

    /// <summary>Binds a buffer as the marking program's storage, or unbinds it (0).</summary>
    public static void BindMarks(uint buffer) => Gl.BindBufferBase(GlShaderStorageBuffer, 0, buffer);

    /// <summary>Depth tests pass only at the depth already held (true), or as ever, at it or nearer.</summary>
    public static void DepthEqualOnly(bool on) => Gl.DepthFunc(on ? GlEqual : GlLessOrEqual);

    /// <summary>Waits for everything drawn so far: what the fragment stage wrote to a buffer is then there to read.</summary>
    public static void Finish() => Gl.Finish();

    /// <summary>Clears the bound buffer's depth (within the scissor, when on).</summary>
    public static void ClearDepth() => Gl.Clear(GlDepthBufferBit);

    /// <summary>
    /// Gives an entry the <paramref name="count"/> indices it draws less the triangles not marked in <paramref name="seen"/>,
    /// in an array of their own, under the finding's number; an entry none of whose triangles is left out keeps drawing
    /// as it did.
    /// </summary>
    public static void Hide(StillDrawMemo.Entry entry, ReadOnlySpan<uint> seen, int count, int finding)
    {
        DropHidden(entry);
        var from = entry.Culled != 0 ? entry.Culled : entry.Elements;
        if (from == 0 || count <= 0) return;
        var indices = new ushort[count];
        fixed (ushort* p = indices)
            if (!GlBuffers.Read(from, count * sizeof(ushort), p)) return;
        var shown = new ushort[count];
        var n = CoveredStill.Shown(indices, seen, shown);
        if (n == count) return;
        if (n > 0)
        {
            fixed (ushort* p = shown) entry.Hidden = Rlgl.LoadVertexBufferElement(p, n * sizeof(ushort), false);
            if (entry.Hidden == 0) return;
            entry.HiddenVao = ArrayOf(entry.Buffer, entry.Hidden);
        }
        entry.HiddenIndices = n;
        entry.HiddenFinding = finding;
    }

    /// <summary>A vertex array drawing kept corners from a buffer with an index buffer.</summary>
    private static uint ArrayOf(uint buffer, uint elements)
    {
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(buffer);
        foreach (var (index, size, offset) in Layout)
        {
            Rlgl.SetVertexAttribute(index, size, GlEnum.Float, false, Stride, offset);
            Rlgl.EnableVertexAttribute(index);
        }
        Rlgl.EnableVertexBufferElement(elements);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        return vao;
    }

    private static void DropHidden(StillDrawMemo.Entry e)
    {
        if (e.HiddenVao != 0) Rlgl.UnloadVertexArray(e.HiddenVao);
        if (e.Hidden != 0) Rlgl.UnloadVertexBuffer(e.Hidden);
        e.HiddenVao = e.Hidden = 0;
        e.HiddenIndices = 0;
        e.HiddenFinding = 0;
    }

    /// <summary>
    /// Shades the bound mesh's <paramref name="corners"/> (with the copy already in the copy buffer and
    /// the keeping program bound) into the entry's buffer, and ties the buffer to a vertex array that
    /// draws it with the mesh's indices.
    /// </summary>
    public void Keep(StillDrawMemo.Entry entry, uint meshVao, uint elements, int corners, int[]? triangles = null, FacingCull? cull = null)
    {
        DropCulled(entry);
        if (entry.Buffer == 0 || entry.BufferVertices < corners)
        {
            Unload(entry);
            entry.Buffer = Rlgl.LoadVertexBuffer(null, corners * Stride, false);
            entry.BufferVertices = corners;
            entry.Vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(entry.Vao);
            Rlgl.EnableVertexBuffer(entry.Buffer);
            foreach (var (index, size, offset) in Layout)
            {
                Rlgl.SetVertexAttribute(index, size, GlEnum.Float, false, Stride, offset);
                Rlgl.EnableVertexAttribute(index);
            }
        }
        else Rlgl.EnableVertexArray(entry.Vao);
        // the mesh may have been uploaded again since: its index buffer is tied on every keeping
        Rlgl.EnableVertexBufferElement(elements);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.EnableVertexArray(meshVao);
        Gl.BindBufferBase(GlTransformFeedbackBuffer, 0, entry.Buffer);
        Gl.Enable(GlRasterizerDiscard);
        Gl.BeginTransformFeedback(GlPoints);
        Gl.DrawArrays(GlPoints, 0, corners);
        Gl.EndTransformFeedback();
        Gl.Disable(GlRasterizerDiscard);
        Gl.BindBufferBase(GlTransformFeedbackBuffer, 0, 0);
        Rlgl.DisableVertexArray();
        if (elements != 0 && triangles is not null && cull is { On: true }) LeaveOutTurnedAway(entry, elements, corners, triangles, cull);
    }

    /// <summary>
    /// Ties to the entry's vertex array the mesh's triangles less those its kept corners show surely turned away
    /// in a pass aimed as <paramref name="cull"/> is: the driver sets up every triangle it is given before culling it.
    /// </summary>
    private static void LeaveOutTurnedAway(StillDrawMemo.Entry entry, uint elements, int corners, int[] triangles, FacingCull cull)
    {
        var bytes = corners * Stride;
        var kept = (byte*)NativeMemory.Alloc((nuint)bytes);
        var shown = (ushort*)NativeMemory.Alloc((nuint)triangles.Length * sizeof(ushort));
        try
        {
            if (!GlBuffers.Read(entry.Buffer, bytes, kept)) return;
            var n = TrianglesShown(new ReadOnlySpan<byte>(kept, bytes), triangles, cull, new Span<ushort>(shown, triangles.Length));
            if (n < 0 || n == triangles.Length) return;
            if (n > 0)
            {
                Rlgl.EnableVertexArray(entry.Vao);
                entry.Culled = Rlgl.LoadVertexBufferElement(shown, n * sizeof(ushort), false);
                // without a buffer the array draws the mesh's own indices again
                if (entry.Culled == 0) Rlgl.EnableVertexBufferElement(elements);
                Rlgl.DisableVertexArray();
                Rlgl.DisableVertexBufferElement();
                if (entry.Culled == 0) return;
            }
            entry.CulledIndices = n;
            entry.CulledFor = cull.Viewport;
        }
        finally
        {
            NativeMemory.Free(kept);
            NativeMemory.Free(shown);
        }
    }

    /// <summary>
    /// Writes the triangles of kept corners (laid out as the keeping program writes them) that are not surely turned
    /// away into <paramref name="into"/>, which holds them all; gives the number of indices written, or -1 when a
    /// triangle names a corner that was not kept.
    /// </summary>
    internal static int TrianglesShown(ReadOnlySpan<byte> kept, ReadOnlySpan<int> triangles, FacingCull cull, Span<ushort> into)
    {
        var corners = kept.Length / Stride;
        if (corners > ushort.MaxValue + 1) return -1;
        cull.Hold(corners);
        // the clip position comes first in every kept corner
        for (var i = 0; i < corners; i++) cull.Clip(i, MemoryMarshal.Read<System.Numerics.Vector4>(kept.Slice(i * Stride, 16)));
        var named = new ushort[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)corners) return -1;
            named[i] = (ushort)triangles[i];
        }
        var n = cull.Keep(named, 0, into);
        // then those wholly past one side of the view, which the driver still sets up or clips to nothing
        var sides = new byte[corners];
        for (var i = 0; i < corners; i++) sides[i] = FacingCull.SidesPast(MemoryMarshal.Read<System.Numerics.Vector4>(kept.Slice(i * Stride, 16)));
        var shown = 0;
        for (var t = 0; t + 2 < n; t += 3)
        {
            var (a, b, c) = (into[t], into[t + 1], into[t + 2]);
            if ((sides[a] & sides[b] & sides[c]) != 0) continue;
            into[shown] = a;
            into[shown + 1] = b;
            into[shown + 2] = c;
            shown += 3;
        }
        return shown;
    }

    /// <summary>Bytes the keeping program writes for every corner.</summary>
    internal const int KeptStride = Stride;

    /// <summary>Goes back to drawing all the mesh's triangles (the caller ties the mesh's own indices again).</summary>
    private static void DropCulled(StillDrawMemo.Entry e)
    {
        DropHidden(e);
        if (e.Culled != 0) Rlgl.UnloadVertexBuffer(e.Culled);
        e.Culled = 0;
        e.CulledIndices = null;
    }

    public void Release(EMesh mesh)
    {
        if (_memo.Forget(mesh) is { } e) Unload(e);
    }

    private static void Unload(StillDrawMemo.Entry e)
    {
        DropCulled(e);
        if (e.Vao != 0) Rlgl.UnloadVertexArray(e.Vao);
        if (e.Buffer != 0) Rlgl.UnloadVertexBuffer(e.Buffer);
        e.Vao = e.Buffer = 0;
        e.BufferVertices = 0;
    }

    public void Dispose()
    {
        foreach (var e in _memo.Entries) Unload(e);
        _memo.Clear();
    }
}
