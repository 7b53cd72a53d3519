/*
 * Pins down how ColorSetting looks up colours by name or index, writes them as hex and rich-text
 * tags, and how TextColor applies them to a label. Most lookups use the palette in force for the
 * test, while one test clears the overrides to read the packaged settings instead.
 */
using Brightvale.Engine.Core;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.Tests.UI.Widgets;

public class ColorSettingTests : WidgetTestWorld
{
    [Fact]
    public void AnEmptyPaletteGivesWhiteAndAMissingNameFallsBackToTheFirstEntry()
    {
        var empty = new ColorSetting();
        Assert.Equal(Color.White, empty.GetColor("Color_Enough"));
        var redFirst = new ColorSetting { ColorNames = ["Red"], Colors = [Red] };
        Assert.Equal(Red, redFirst.GetColor("Color_Enough"));
        // The two lookups fall back differently: an unknown name takes the first entry, here red,
        // but an index outside the palette gives white.
        Assert.Equal(Color.White, redFirst.GetColor(5));
        Assert.Equal("Undefined", ColorSetting.Instance.GetColorName(99));
        Assert.Equal("Color_NotEnough", ColorSetting.Instance.GetColorName(2));
    }

    [Fact]
    public void ColoursTravelAsEightHexDigitsAndColourTags()
    {
        var c = ColorSetting.HexToColor("3DBE6BFF");
        // The eight digits are red, green, blue and alpha in that order, so the text must survive
        // the round trip unchanged, alpha included.
        Assert.Equal("3DBE6BFF", ColorSetting.ColorToHex(c));
        Assert.Equal("<Color=#FF0000FF>12</Color>", ColorSetting.ColorString("12", Red));
        // Blue belongs to the palette in force here; the packaged one gives E5484DFF for the same
        // name, so this value depends on the override.
        Assert.Equal("#0000FFFF", ColorSetting.Instance.GetColorHtmlRgba("Color_NotEnough"));
        Assert.Equal(2, ColorSetting.NameToIndex(["a", "b", "c"], "c"));
        Assert.Equal(-1, ColorSetting.NameToIndex(["a"], "z"));
    }

    [Fact]
    public void ThePackagedSettingsHoldTheEnoughColoursAndTheDefaultPress()
    {
        // Passing null drops the replacement, and the next read of Instance yields the packaged
        // asset. Both settings must be cleared before either is read.
        ColorSetting.Override(null);
        ClickFeedbackSetting.Override(null);
        var palette = ColorSetting.Instance;
        Assert.Equal("3DBE6BFF", palette.GetColor("Color_Enough").ToHex());
        Assert.Equal("E5484DFF", palette.GetColor("Color_NotEnough").ToHex());
        var press = ClickFeedbackSetting.Instance.Param;
        Assert.Equal(0.9f, press.DownScale.X, 3);
        Assert.Equal(Brightvale.Engine.Tweening.Ease.OutElastic, press.EaseType);
        Assert.Equal(0.3f, press.Duration, 3);
    }

    [Fact]
    public void AForcedTextColourReplacesTheColourUntilSwitchedOffAndLeavesTheOutline()
    {
        var go = Element("Label");
        var text = go.AddComponent<Brightvale.Engine.UI.Text>();
        var outline = go.AddComponent<Brightvale.Engine.UI.Outline>();
        go.SetActive(false);
        var tc = go.AddComponent<TextColor>();
        tc.Color = 1;
        tc.OutlineColor = 3;
        // The forced index is stored but has no effect until UseForceColor is on. Switching it off
        // has to bring back index 1, so forcing must not overwrite Color.
        tc.ForceColor = 2;
        go.SetActive(true);
        var palette = ColorSetting.Instance;
        Assert.Equal(palette.GetTextColor(1), text.color);
        tc.UseForceColor = true;
        Assert.Equal(palette.GetTextColor(2), text.color);
        Assert.Equal(palette.GetTextColor(3), outline.effectColor);
        tc.UseForceColor = false;
        Assert.Equal(palette.GetTextColor(1), text.color);
        Assert.Equal(palette.GetTextColor(3), outline.effectColor);
    }
}
