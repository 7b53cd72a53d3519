using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Input;

/// <summary>
/// Pointer and keyboard of the current frame. Positions are screen pixels of the game's
/// viewport, origin bottom-left, y up. Tests and the headless host can inject input.
/// </summary>
public static class Input
{
    private static readonly bool[] PrevMouse = new bool[3];
    private static readonly bool[] CurMouse = new bool[3];
    private static readonly HashSet<KeyCode> PrevKeys = new();
    private static readonly HashSet<KeyCode> CurKeys = new();
    private static readonly List<char> InjectedChars = new();

    internal static InputState State { get; } = new();

    /// <summary>Pointer position in viewport pixels (bottom-left origin).</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>Files dropped on the window this frame.</summary>
    public static IReadOnlyList<string> droppedFiles { get; private set; } = Array.Empty<string>();

    /// <summary>Whether a mouse button is held (0 left, 1 right, 2 middle).</summary>
    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && CurMouse[button];

    /// <summary>Whether a mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && CurMouse[button] && !PrevMouse[button];

    /// <summary>Whether a mouse button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !CurMouse[button] && PrevMouse[button];

    /// <summary>Whether a key is held.</summary>
    public static bool GetKey(KeyCode key) => CurKeys.Contains(key);

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => CurKeys.Contains(key) && !PrevKeys.Contains(key);

    /// <summary>Whether a key went up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => !CurKeys.Contains(key) && PrevKeys.Contains(key);

    /// <summary>Whether any key or button went down this frame.</summary>
    public static bool anyKeyDown => CurKeys.Except(PrevKeys).Any() || Enumerable.Range(0, 3).Any(GetMouseButtonDown);

    /// <summary>Puts the pointer at a viewport position (tests, headless drives).</summary>
    public static void SimulatePointer(Vector2 viewportPosition, bool held)
    {
        var win = Screen.ViewportToWindow(viewportPosition);
        State.MouseWindowPosition = win;
        State.MouseHeld[0] = held;
    }

    /// <summary>Holds or releases a key (tests, headless drives).</summary>
    public static void SimulateKey(KeyCode key, bool held)
    {
        if (held) State.KeysHeld.Add(key);
        else State.KeysHeld.Remove(key);
    }

    /// <summary>Types characters that arrive next frame.</summary>
    public static void SimulateTyping(string text) => InjectedChars.AddRange(text);

    internal static void EndPoll()
    {
        Array.Copy(CurMouse, PrevMouse, 3);
        Array.Copy(State.MouseHeld, CurMouse, 3);
        PrevKeys.Clear();
        PrevKeys.UnionWith(CurKeys);
        CurKeys.Clear();
        CurKeys.UnionWith(State.KeysHeld);
        mousePosition = Screen.WindowToViewport(State.MouseWindowPosition);
        mouseScrollDelta = State.Wheel;
        State.Typed.AddRange(InjectedChars);
        InjectedChars.Clear();
        inputString = new string(State.Typed.ToArray());
        droppedFiles = State.DroppedFiles.ToArray();
        State.ClearFrame();
    }

    internal static void Reset()
    {
        Array.Clear(PrevMouse);
        Array.Clear(CurMouse);
        Array.Clear(State.MouseHeld);
        PrevKeys.Clear();
        CurKeys.Clear();
        State.KeysHeld.Clear();
        State.ClearFrame();
        InjectedChars.Clear();
        mousePosition = Vector2.Zero;
        inputString = "";
    }
}
