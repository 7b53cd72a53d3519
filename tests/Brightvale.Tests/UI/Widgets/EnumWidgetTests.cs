/*
 * Checks the widgets that pick a colour or text by index, and those that change image materials by
 * mode or by a switch. Each test builds its objects through the base class helpers, sets the
 * widget's lists, then applies an index, mode or flag and reads the result from the Image or Text
 * itself. The localised test also fills the shared LocalizeManager, so its row must be set before
 * an index is applied.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Effects;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class EnumWidgetTests : WidgetTestWorld
{
    private EnumColor MakeColor(params Color[] inColors)
    {
        // The object stays inactive until Colors is filled, so whatever the widget does on
        // activation finds its list ready.
        var go = Element("Enum");
        go.AddComponent<Image>();
        go.SetActive(false);
        var e = go.AddComponent<EnumColor>();
        e.Colors = inColors.ToList();
        go.SetActive(true);
        return e;
    }

    /// <summary>
    /// Two colours allow the indexes 0 and 1, so 7 ends at 1 and -1 ends at 0. Index reports the
    /// clamped value, not the requested one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(7, 1)]
    [InlineData(-1, 0)]
    public void AnIndexIsClampedToTheList(int inIndex, int inShown)
    {
        var e = MakeColor(Red, Green);
        e.SetEnum(inIndex);
        Assert.Equal(inShown, e.Index);
        Assert.Equal(inShown == 0 ? Red : Green, e.GetComponent<Image>()!.color);
    }

    [Fact]
    public void AForeignSettingReplacesTheListWithAPrivateCopyAndAnEmptyOneKeepsItsOwn()
    {
        var setting = Element("Palette").AddComponent<EnumColorSetting>();
        setting.Colors = [Blue, Red];
        var go = Element("Enum");
        go.AddComponent<Image>();
        go.SetActive(false);
        var e = go.AddComponent<EnumColor>();
        e.Colors = [Green];
        e.UseForeignSetting = true;
        e.ForeignSetting = setting;
        go.SetActive(true);
        e.SetEnum(0);
        Assert.Equal(Blue, go.GetComponent<Image>()!.color);
        // Clearing the setting's list must not reach the widget: index 1 still gives Red, the
        // second colour of [Blue, Red], which proves that the widget holds a copy.
        setting.Colors.Clear();
        e.SetEnum(1);
        Assert.Equal(Red, go.GetComponent<Image>()!.color);
        var own = MakeColor(Green);
        // The flag is on but no ForeignSetting is assigned, so the widget falls back on its own
        // list.
        own.UseForeignSetting = true;
        own.SetEnum(0);
        Assert.Equal(Green, own.GetComponent<Image>()!.color);
    }

    [Fact]
    public void AColourWidgetWithoutAGraphicLogsAndChangesNothing()
    {
        var go = Element("Bare");
        var e = go.AddComponent<EnumColor>();
        e.Colors = [Red];
        e.SetEnum(0);
        Assert.True(LogLines.Contains("Bare use EnumColor, but no Graphic component found."));
    }

    [Fact]
    public void ARecursiveColourPicksUpChildrenAddedLaterAndSkipsExclusions()
    {
        var root = Element("Card");
        var first = With<Image>("A", root.transform);
        var skipped = With<Image>("B", root.transform);
        var e = root.AddComponent<EnumColorRecursive>();
        e.Colors = [Red, Green];
        e.Excludes.Add(skipped);
        e.SetEnum(1);
        var late = With<Image>("C", root.transform);
        // The index is the same as before, yet the call must still apply it, because child C was
        // added in between and is coloured only by this second call.
        e.SetEnum(1);
        Assert.Equal(Green, first.color);
        Assert.Equal(Green, late.color);
        Assert.Equal(Color.White, skipped.color);
    }

    [Fact]
    public void ALocalisedTextFollowsTheLanguageAndAPlainOneKeepsItsText()
    {
        var manager = LocalizeManager.Instance!;
        var row = new LocalizeTableData("開") { Key = "Test_On" };
        row.Messages[(int)ELanguage.English] = "On";
        manager.SetData([row]);
        var keyed = Element("Keyed").AddComponent<EnumText>();
        keyed.Texts = ["", "Test_On"];
        // Only this flag makes the entry a key to look up. Without it the same entry is shown as
        // written.
        keyed.Localization = true;
        var plain = Element("Plain").AddComponent<EnumText>();
        plain.Texts = ["", "Test_On"];
        keyed.SetEnum(1);
        plain.SetEnum(1);
        Assert.Equal("開", keyed.GetComponent<Text>()!.text);
        // No SetEnum follows the language change, so the keyed text has to refresh itself.
        manager.SetLanguage(ELanguage.English);
        Assert.Equal("On", keyed.GetComponent<Text>()!.text);
        Assert.Equal("Test_On", plain.GetComponent<Text>()!.text);
        keyed.SetEnum(0);
        Assert.Equal("", keyed.GetComponent<Text>()!.text);
    }

    [Fact]
    public void TheStoredColourModeIsTheOneWrittenThroughItsPropertyAndAnExplicitListIgnoresExclusions()
    {
        var root = Element("Card");
        var image = With<Image>("Icon", root.transform);
        var mode = root.AddComponent<ImageColorMode>();
        mode.AutoIncludes = false;
        mode.Includes.Add(image);
        mode.Excludes.Add(image);
        mode.ColorMode = EImageColorMode.Silhouette;
        // SetMode changes the material but not the stored mode, so ColorMode still reads
        // Silhouette while the image is drawn in grey.
        mode.SetMode(EImageColorMode.GrayScale);
        Assert.Equal(EImageColorMode.Silhouette, mode.ColorMode);
        Assert.Same(mode.GrayScaleMaterial, image.material);
        var swap = root.AddComponent<ImageMaterialSwapRecursive>();
        swap.Excludes.Add(image);
        var other = With<Image>("Other", root.transform);
        swap.Active = true;
        Assert.Same(swap.SwapMaterial, other.material);
        // Switching off clears the material of the excluded image too, so the grey one set earlier
        // is gone as well.
        swap.Active = false;
        Assert.Null(image.material);
        Assert.Null(other.material);
    }
}
