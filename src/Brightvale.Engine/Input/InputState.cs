using System.Numerics;

namespace Brightvale.Engine.Input;

/// <summary>What the backend read of the devices this frame, in window pixels (origin top-left).</summary>
public sealed class InputState
{
    /// <summary>Pointer position in window pixels, y down.</summary>
    public Vector2 MouseWindowPosition;
    /// <summary>Buttons held: left, right, middle.</summary>
    public readonly bool[] MouseHeld = new bool[3];
    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public Vector2 Wheel;
    /// <summary>Keys held.</summary>
    public readonly HashSet<KeyCode> KeysHeld = new();
    /// <summary>Characters typed this frame.</summary>
    public readonly List<char> Typed = new();
    /// <summary>Files dropped on the window this frame.</summary>
    public readonly List<string> DroppedFiles = new();

    /// <summary>Clears the per-frame parts (wheel, typed characters, dropped files).</summary>
    public void ClearFrame()
    {
        Wheel = Vector2.Zero;
        Typed.Clear();
        DroppedFiles.Clear();
    }
}
