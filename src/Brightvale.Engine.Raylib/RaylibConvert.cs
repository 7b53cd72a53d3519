/*
 * Translates colours, matrices and key codes from the engine's types to raylib's. Colours and
 * matrices are converted value by value through extension methods, while the key pairs are built
 * once, when the class is initialised, and shared from then on. A key absent from that table has
 * no raylib counterpart here, so supporting another one means adding a pair in BuildKeys.
 */
using System.Numerics;
using Brightvale.Engine.Input;
using RColor = Raylib_cs.Color;
using EColor = Brightvale.Engine.Core.Color;

namespace Brightvale.Engine.Raylib;

/// <summary>Conversions between the engine's types and raylib's.</summary>
internal static class RaylibConvert
{
    public static RColor ToRaylib(this EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    /// <summary>raylib keeps matrices transposed to System.Numerics' row-vector layout.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// The array is shared and its elements stay writable despite readonly, so callers must only
    /// read it.
    /// </summary>
    public static readonly (KeyCode Key, Raylib_cs.KeyboardKey Native)[] Keys = BuildKeys();

    private static (KeyCode, Raylib_cs.KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, Raylib_cs.KeyboardKey)>
        {
            (KeyCode.Escape, Raylib_cs.KeyboardKey.Escape), (KeyCode.Return, Raylib_cs.KeyboardKey.Enter),
            (KeyCode.Backspace, Raylib_cs.KeyboardKey.Backspace), (KeyCode.Delete, Raylib_cs.KeyboardKey.Delete),
            (KeyCode.Tab, Raylib_cs.KeyboardKey.Tab), (KeyCode.Space, Raylib_cs.KeyboardKey.Space),
            (KeyCode.LeftArrow, Raylib_cs.KeyboardKey.Left), (KeyCode.RightArrow, Raylib_cs.KeyboardKey.Right),
            (KeyCode.UpArrow, Raylib_cs.KeyboardKey.Up), (KeyCode.DownArrow, Raylib_cs.KeyboardKey.Down),
            (KeyCode.Home, Raylib_cs.KeyboardKey.Home), (KeyCode.End, Raylib_cs.KeyboardKey.End),
            (KeyCode.PageUp, Raylib_cs.KeyboardKey.PageUp), (KeyCode.PageDown, Raylib_cs.KeyboardKey.PageDown),
            (KeyCode.LeftShift, Raylib_cs.KeyboardKey.LeftShift), (KeyCode.RightShift, Raylib_cs.KeyboardKey.RightShift),
            (KeyCode.LeftControl, Raylib_cs.KeyboardKey.LeftControl), (KeyCode.RightControl, Raylib_cs.KeyboardKey.RightControl),
            (KeyCode.LeftAlt, Raylib_cs.KeyboardKey.LeftAlt), (KeyCode.RightAlt, Raylib_cs.KeyboardKey.RightAlt),
            (KeyCode.Minus, Raylib_cs.KeyboardKey.Minus), (KeyCode.Equals, Raylib_cs.KeyboardKey.Equal),
            (KeyCode.KeypadPlus, Raylib_cs.KeyboardKey.KpAdd), (KeyCode.KeypadMinus, Raylib_cs.KeyboardKey.KpSubtract),
        };
        // This loop and the two below pair keys by offset, so they rely on both enums numbering
        // each run consecutively and in the same order. Here an offset of 25 reaches Z.
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, Raylib_cs.KeyboardKey.A + i));
        // Number-row digits: an offset of 3 pairs Alpha3 with raylib's Three.
        for (var i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, Raylib_cs.KeyboardKey.Zero + i));
        // The last offset, 11, reaches F12.
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, Raylib_cs.KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
