using System.Runtime.InteropServices;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Writing straight into a buffer the driver keeps, which raylib does not offer: a crowd placed into an
/// array of ours was copied over again, megabytes a frame. Mapped through the copy-write binding, which no
/// vertex array holds.
/// </summary>
internal static unsafe class GlBuffers
{
    private const uint CopyReadBuffer = 0x8F36;
    private const uint CopyWriteBuffer = 0x8F37;
    private const uint MapWrite = 0x0002;
    private const uint MapInvalidateRange = 0x0004;

    private static delegate* unmanaged<uint, uint, void> _bind;
    private static delegate* unmanaged<uint, nint, nint, uint, void*> _map;
    private static delegate* unmanaged<uint, byte> _unmap;
    private static delegate* unmanaged<uint, nint, nint, void*, void> _read;
    private static bool? _loaded;

    /// <summary>The first bytes of a buffer to write, or null where the driver gives no mapping (the caller copies instead).</summary>
    public static void* Map(uint buffer, int bytes)
    {
        if (buffer == 0 || bytes <= 0 || !Load()) return null;
        _bind(CopyWriteBuffer, buffer);
        var p = _map(CopyWriteBuffer, 0, bytes, MapWrite | MapInvalidateRange);
        if (p is null) _bind(CopyWriteBuffer, 0);
        return p;
    }

    /// <summary>Hands a mapped buffer back; false when the driver lost what was written.</summary>
    public static bool Unmap(uint buffer)
    {
        _bind(CopyWriteBuffer, buffer);
        var kept = _unmap(CopyWriteBuffer) != 0;
        _bind(CopyWriteBuffer, 0);
        return kept;
    }

    /// <summary>Copies a buffer's first bytes out; false where the driver gives no way to.</summary>
    public static bool Read(uint buffer, int bytes, void* into)
    {
        if (buffer == 0 || bytes <= 0 || !Load() || _read == null) return false;
        _bind(CopyReadBuffer, buffer);
        _read(CopyReadBuffer, 0, bytes, into);
        _bind(CopyReadBuffer, 0);
        return true;
    }

    private static bool Load() => _loaded ??= Find();

    private static bool Find()
    {
        try
        {
            _bind = (delegate* unmanaged<uint, uint, void>)GlProc.Find("glBindBuffer");
            _map = (delegate* unmanaged<uint, nint, nint, uint, void*>)GlProc.Find("glMapBufferRange");
            _unmap = (delegate* unmanaged<uint, byte>)GlProc.Find("glUnmapBuffer");
            _read = (delegate* unmanaged<uint, nint, nint, void*, void>)GlProc.Find("glGetBufferSubData");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        return _bind != null && _map != null && _unmap != null;
    }
}

/// <summary>A GL entry point by name, for the calls raylib does not wrap (null where the driver has none).</summary>
internal static unsafe class GlProc
{
    public static void* Find(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return GetProcAddress(p);
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern void* GetProcAddress(byte* name);
}
