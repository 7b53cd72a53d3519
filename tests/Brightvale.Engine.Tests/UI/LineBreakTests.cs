using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.UI;

public sealed class LineBreakTests
{
    public LineBreakTests() => World.Create(new NullBackend(540, 960), new ManualFrameClock());

    [Theory]
    [InlineData("コイ", false)] // inside a katakana word
    [InlineData("ンー", false)]
    [InlineData("ーン", false)]
    [InlineData("シャ", false)] // small kana
    [InlineData("しゃ", false)]
    [InlineData("っと", true)]
    [InlineData("市。", false)] // closing punctuation
    [InlineData("」を", true)]
    [InlineData("「夜", false)] // opening punctuation
    [InlineData("夜市", true)]
    [InlineData("ン・", false)]
    [InlineData("・ラ", true)] // the middle dot parts two katakana words
    [InlineData("をコ", true)]
    [InlineData("ab", false)] // Latin words end at spaces only
    [InlineData("a夜", true)]
    [InlineData("-H", true)] // after the hyphen of a compound
    [InlineData("-5", false)] // a minus stays with its number
    [InlineData("t-", false)]
    public void BreakChances(string inPair, bool inCanBreak) =>
        Assert.Equal(inCanBreak, LineBreakRules.CanBreakBetween(inPair[0], inPair[1]));

    /// <summary>Size 10 in the fallback font, wrapping.</summary>
    private static TextSettings Settings(VerticalWrapMode inVertical) => new()
    {
        Font = new Font("Test", ["none.ttf"]),
        FontSize = 10,
        HorizontalOverflow = HorizontalWrapMode.Wrap,
        VerticalOverflow = inVertical,
        LineSpacing = 1,
    };

    private static List<string> Wrap(string inText, float inWidth)
    {
        var settings = Settings(VerticalWrapMode.Overflow);
        var layout = new TextLayout();
        TextGenerator.Generate(inText, settings, new Rect(0, 0, inWidth, 1000), layout);
        return layout.Lines.Select(l => inText.Substring(l.FirstCharacter, l.CharacterCount)).ToList();
    }

    [Theory]
    [InlineData("金のコインを集める", 45, new[] { "金の", "コインを", "集める" })] // not "金のコイ" / "ンを…"
    [InlineData("ショップで買う", 25, new[] { "ショッ", "プで", "買う" })] // a word longer than the line is still cut, never before a small kana
    [InlineData("コイン", 15, new[] { "コ", "イ", "ン" })] // narrower than any word: one character a line
    [InlineData("夜市が開いた。", 60, new[] { "夜市が開い", "た。" })]
    [InlineData("「夜市」に行こう", 25, new[] { "「夜", "市」", "に行", "こう" })]
    [InlineData("Leucht-Hauptgewinn", 80, new[] { "Leucht-", "Hauptgewinn" })] // a compound too long for its line parts at its hyphen
    public void LinesEndWhereTheRulesAllow(string inText, float inWidth, string[] inLines) =>
        Assert.Equal(inLines, Wrap(inText, inWidth));

    [Theory]
    [InlineData("Winterlaternen", 0.75f, 7, false)] // one word: smaller rather than cut
    [InlineData("Winter Laternen", 0.75f, 10, false)] // two words wrap at their space at the full size
    [InlineData("Laternen Winter", 0f, 10, false)]
    [InlineData("Winterlaternen", 0.3f, 5, true)] // too long even at the smallest size: cut, and said so
    public void BestFitShrinksALongWordRatherThanCuttingIt(string inText, float inWidthOfFullSize, int inSize, bool inSplit)
    {
        var settings = Settings(VerticalWrapMode.Truncate);
        settings.MinSize = 5;
        settings.MaxSize = 10;
        // 0: as wide as the first word, so the line ends right at the next word's first letter
        var width = inWidthOfFullSize > 0
            ? TextGenerator.Measure(inText, settings, 0, wrap: false).X * inWidthOfFullSize
            : TextGenerator.Measure(inText.Split(' ')[0], settings, 0, wrap: false).X + 0.5f;
        settings.BestFit = true;
        var layout = new TextLayout();
        TextGenerator.Generate(inText, settings, new Rect(0, 0, width, 40), layout);
        Assert.Equal(inSize, layout.FontSizeUsed);
        Assert.Equal(inSplit, layout.WordSplit);
    }
}
