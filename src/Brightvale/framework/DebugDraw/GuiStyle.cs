using Brightvale.Engine.Core;

namespace Brightvale.Framework.DebugDraw;

/// <summary>The look of a developer label or button: font size and text colour.</summary>
public sealed class GuiStyle
{
    /// <summary>The current skin's styles, which the helpers copy.</summary>
    public static GuiStyle Button { get; set; } = new() { Name = "button", fontSize = 14 };
    public static GuiStyle LabelDefault { get; set; } = new() { Name = "label", fontSize = 14 };
    public static GuiStyle TextField { get; set; } = new() { Name = "textfield", fontSize = 14 };

    public string Name = "";
    public int fontSize;
    public Color normalTextColor = Color.White;

    public GuiStyle Copy() => (GuiStyle)MemberwiseClone();
}
