using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>The look of an immediate-mode label or button.</summary>
public sealed class ImmediateStyle
{
    /// <summary>Font size in window pixels.</summary>
    public int FontSize = 14;
    /// <summary>The text colour (multiplied by the pass's tint).</summary>
    public Color TextColor = Color.White;
    /// <summary>The box behind the text; clear draws none.</summary>
    public Color Background = Color.Clear;
    /// <summary>The box while the pointer holds the button down.</summary>
    public Color PressedBackground = Color.Clear;
    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    /// <summary>Bold, italic or plain.</summary>
    public FontStyle FontStyle = FontStyle.Normal;

    /// <summary>A plain label: white, top-left, no box.</summary>
    public static ImmediateStyle Label => new();

    /// <summary>A button: centred white text on a dark grey box that lightens when held.</summary>
    public static ImmediateStyle Button => new()
    {
        Alignment = TextAnchor.MiddleCenter,
        Background = new Color(0.25f, 0.25f, 0.25f, 0.85f),
        PressedBackground = new Color(0.4f, 0.4f, 0.4f, 0.9f),
    };

    /// <summary>A copy to change without touching this one.</summary>
    public ImmediateStyle Copy() => (ImmediateStyle)MemberwiseClone();
}
