using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// An immediate-mode pass over everything else: handlers added here run once a frame while the
/// frame is drawn and call <see cref="Label"/> and <see cref="Button"/> with rectangles in screen
/// pixels (origin top-left, y down). A button answers when the pointer is pressed and released
/// inside it; while a button lies under the pointer the canvases below do not get the press.
/// </summary>
public sealed class ImmediateGui : IRenderStep
{
    /// <summary>The render step's order: after the interface and the developer drawing.</summary>
    public const int RenderOrder = 3000;

    private static ImmediateGui? _instance;
    private readonly World _world;
    private readonly List<Action> _handlers = new();
    private readonly List<Item> _items = new();
    private readonly List<Rect> _buttons = new();
    private readonly List<Rect> _lastButtons = new();
    private readonly ScreenText _text = new();
    private IDraw2D? _draw;
    private Vector2? _pressAt;

    private ImmediateGui(World world) => _world = world;

    /// <summary>What the pass drew this frame, in order (tests and tools read it).</summary>
    public readonly record struct Item(Rect Rect, string Text, Color TextColor, bool IsButton, int FontSize);

    /// <summary>The pass of the running world (made, and its render step added, on first use).</summary>
    public static ImmediateGui Current
    {
        get
        {
            var w = World.Current;
            if (_instance is null || !ReferenceEquals(_instance._world, w))
            {
                _instance = new ImmediateGui(w);
                w.AddRenderStep(_instance);
            }
            return _instance;
        }
    }

    /// <summary>The pass of the running world when something has made it, else null.</summary>
    public static ImmediateGui? Existing => _instance is not null && ReferenceEquals(_instance._world, World.Current) ? _instance : null;

    /// <inheritdoc />
    public int Order => RenderOrder;

    /// <summary>The tint every control is drawn with; its alpha 0 hides them (buttons still answer).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>What was drawn in the last frame.</summary>
    public IReadOnlyList<Item> Items => _items;

    /// <summary>Adds a handler run every frame (once, however often it is added).</summary>
    public void Add(Action inOnGui)
    {
        if (!_handlers.Contains(inOnGui)) _handlers.Add(inOnGui);
    }

    /// <summary>Removes a handler.</summary>
    public void Remove(Action inOnGui) => _handlers.Remove(inOnGui);

    /// <summary>Whether a button of the last frame covers a screen point (viewport, y up), so a press there is this pass's.</summary>
    public bool Covers(Vector2 inScreenPoint)
    {
        var p = ToGui(inScreenPoint);
        foreach (var r in _lastButtons)
            if (r.Contains(p)) return true;
        return false;
    }

    /// <inheritdoc />
    public void Render(IEngineBackend backend)
    {
        _items.Clear();
        _buttons.Clear();
        var pointer = ToGui(Input.Input.mousePosition);
        if (Input.Input.GetMouseButtonDown(0)) _pressAt = pointer;
        _draw = backend.Draw2D;
        try
        {
            foreach (var handler in _handlers.ToArray())
            {
                Color = Color.White;
                try { handler(); }
                catch (Exception e) { Log.Exception("[ImmediateGui] A drawing handler failed", e); }
            }
        }
        finally
        {
            _draw = null;
            Color = Color.White;
            if (!Input.Input.GetMouseButton(0)) _pressAt = null;
            _lastButtons.Clear();
            _lastButtons.AddRange(_buttons);
        }
    }

    /// <summary>A text in a rectangle.</summary>
    public void Label(Rect inRect, string? inText, ImmediateStyle inStyle)
    {
        var text = inText ?? "";
        var color = Tint(inStyle.TextColor);
        _items.Add(new Item(inRect, text, color, false, inStyle.FontSize));
        if (_draw is null) return;
        DrawBox(inRect, inStyle.Background);
        DrawText(inRect, text, inStyle, color);
    }

    /// <summary>A button; true in the frame the pointer is released over it after being pressed over it.</summary>
    public bool Button(Rect inRect, string? inText, ImmediateStyle inStyle)
    {
        var text = inText ?? "";
        var color = Tint(inStyle.TextColor);
        _items.Add(new Item(inRect, text, color, true, inStyle.FontSize));
        _buttons.Add(inRect);
        var pointer = ToGui(Input.Input.mousePosition);
        var held = Input.Input.GetMouseButton(0) && _pressAt is { } at && inRect.Contains(at);
        var clicked = Input.Input.GetMouseButtonUp(0) && _pressAt is { } from && inRect.Contains(from) && inRect.Contains(pointer);
        if (_draw is not null)
        {
            DrawBox(inRect, held ? inStyle.PressedBackground : inStyle.Background);
            DrawText(inRect, text, inStyle, color);
        }
        return clicked;
    }

    private Color Tint(Color inColor) => new(inColor.R * Color.R, inColor.G * Color.G, inColor.B * Color.B, inColor.A * Color.A);

    // screen points are y up from the viewport's bottom; the pass's rectangles are y down from its top
    private static Vector2 ToGui(Vector2 inScreen) => new(inScreen.X, Screen.height - inScreen.Y);

    private void DrawBox(Rect inRect, Color inColor)
    {
        var c = Tint(inColor);
        if (c.A <= 0f || _draw is null) return;
        _draw.FillRect(inRect.x + Screen.ViewportX, inRect.y + Screen.ViewportY, inRect.width, inRect.height, c);
    }

    private void DrawText(Rect inRect, string inText, ImmediateStyle inStyle, Color inColor)
    {
        if (inText.Length == 0 || inColor.A <= 0f || _draw is null) return;
        var settings = new TextSettings
        {
            Font = Font.Default,
            FontSize = Math.Max(1, inStyle.FontSize),
            Style = inStyle.FontStyle,
            Alignment = inStyle.Alignment,
            HorizontalOverflow = HorizontalWrapMode.Wrap,
            VerticalOverflow = VerticalWrapMode.Overflow,
            LineSpacing = 1f,
            Color = inColor,
        };
        _text.Draw(_draw, new Rect(inRect.x + Screen.ViewportX, inRect.y + Screen.ViewportY, inRect.width, inRect.height), inText, settings);
    }
}
