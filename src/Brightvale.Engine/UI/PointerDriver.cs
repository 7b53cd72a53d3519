using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Drives the real pointer routing by simulated input, one frame per step (tests and headless
/// runs): click an element by name at its centre, drag between points, turn the wheel, type.
/// </summary>
public static class PointerDriver
{
    /// <summary>The screen centre (viewport pixels, y up) of an element's rectangle.</summary>
    public static Vector2 ScreenCenter(RectTransform rt)
    {
        UiSystem.Current.Refresh();
        return UiSystem.Current.ScreenRect(rt).center;
    }

    /// <summary>
    /// Clicks the active object with the name at its centre: press in one frame, release in the
    /// next. False (with a warning) when no such object exists or something else lies on top.
    /// </summary>
    public static bool Click(string objectName)
    {
        var go = GameObject.Find(objectName);
        if (go is null)
        {
            Log.Warning($"[UI] Nothing named '{objectName}' to click");
            return false;
        }
        return Click(go);
    }

    /// <summary>Clicks an object at its centre through the event system; false when another element covers it.</summary>
    public static bool Click(GameObject go)
    {
        if (go.transform is not RectTransform rt) return false;
        var p = ScreenCenter(rt);
        var top = TopmostAt(p);
        var reaches = top is not null && top.transform.IsChildOf(go.transform);
        ClickAt(p);
        if (!reaches) Log.Warning($"[UI] '{go.name}' is covered by '{top?.name ?? "nothing"}' at {p}");
        return reaches;
    }

    /// <summary>Presses and releases at a screen point (two frames).</summary>
    public static void ClickAt(Vector2 screen)
    {
        Input.Input.SimulatePointer(screen, true);
        World.Current.Step();
        Input.Input.SimulatePointer(screen, false);
        World.Current.Step();
    }

    /// <summary>Presses at one point, moves to another over the frames, releases there.</summary>
    public static void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        frames = Math.Max(1, frames);
        Input.Input.SimulatePointer(from, true);
        World.Current.Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.Input.SimulatePointer(Vector2.Lerp(from, to, i / (float)frames), true);
            World.Current.Step();
        }
        if (!release) return;
        Input.Input.SimulatePointer(to, false);
        World.Current.Step();
    }

    /// <summary>Turns the wheel over a point for one frame.</summary>
    public static void Scroll(Vector2 screen, float notches)
    {
        Input.Input.SimulatePointer(screen, false);
        Input.Input.State.Wheel = new Vector2(0, notches);
        World.Current.Step();
    }

    /// <summary>Types text into the selected element (one frame).</summary>
    public static void Type(string text)
    {
        Input.Input.SimulateTyping(text);
        World.Current.Step();
    }

    /// <summary>Presses and releases a key (two frames).</summary>
    public static void Key(Input.KeyCode key)
    {
        Input.Input.SimulateKey(key, true);
        World.Current.Step();
        Input.Input.SimulateKey(key, false);
        World.Current.Step();
    }

    /// <summary>The topmost element that takes the pointer at a screen point, or null.</summary>
    public static GameObject? TopmostAt(Vector2 screen)
    {
        var hits = new List<RaycastResult>();
        UiSystem.Current.RaycastAll(screen, hits);
        return hits.Count > 0 ? hits[0].gameObject : null;
    }
}
