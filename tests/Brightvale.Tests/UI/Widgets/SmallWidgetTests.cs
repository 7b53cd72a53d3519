/*
 * Drives four small widgets directly, without a full screen around most of them: the language
 * chooser, the customer head icon, the page button and the favourites panel. The constructor
 * brings up the framework and a root canvas, because xUnit builds a new instance of the class for
 * each test. Apart from the chooser, which comes from its template, the tests wire the widget's
 * public references by hand, call its refresh or setter, and read the resulting state back from
 * the wired components.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Player.Customers;
using Brightvale.Player.Options;
using Brightvale.Tests.Player;
using Brightvale.UI.Effects;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Tests.UI.Widgets;

public class SmallWidgetTests : PlayerTestWorld
{
    public SmallWidgetTests()
    {
        _ = FrameworkManager.Instance;
        UiRootCanvas.Create();
    }

    /// <summary>
    /// Takes back the language override that the chooser test sets, before the base tears the world
    /// down, so that a later test does not start with these three languages. Passing null is
    /// harmless for the tests that set none.
    /// </summary>
    public override void Dispose()
    {
        LocalizeSetting.Override(null);
        base.Dispose();
    }

    [Fact]
    public void TheChooserShowsOneButtonPerActiveLanguageAndTheChosenOneCannotBeTapped()
    {
        // Exactly three languages are active here, which is where the count of three visible
        // buttons below comes from. Only active button objects are counted, so the list itself may
        // hold more.
        LocalizeSetting.Override(LocalizeSetting.With(ELanguage.ChineseTraditional, ELanguage.English, ELanguage.Japanese));
        var panel = EngineObject.Instantiate(ScreenTemplates.BuildLanguagePanel()).GetComponent<LanguagePanel>()!;
        var options = new OptionData { Language = (int)ELanguage.English };
        var closed = 0;
        panel.Refresh(options, () => closed++);
        var buttons = panel.LanguageRoot!.ButtonLanguages;
        Assert.Equal(3, buttons.Count(b => b.gameObject.activeSelf));
        var english = buttons.Single(b => b.Language == ELanguage.English);
        Assert.True(english.ImageOn!.gameObject.activeSelf);
        Assert.False(english.MyButton!.interactable);
        var japanese = buttons.Single(b => b.Language == ELanguage.Japanese);
        // Calls the click handler directly. The choice has to reach three places: the current
        // language, the integer in the options object passed to Refresh, and the buttons, where
        // the old choice becomes tappable again.
        panel.LanguageRoot.OnButtonLanguageClicked(japanese);
        Assert.Equal(ELanguage.Japanese, LocalizeManager.Instance!.CurrentLanguage);
        Assert.Equal((int)ELanguage.Japanese, options.Language);
        Assert.False(japanese.MyButton!.interactable);
        Assert.True(english.MyButton.interactable);
        panel.OnBackButtonClicked();
        // The close callback is counted only after 30 frames, so closing may take some time but
        // must report exactly once.
        Frames(30);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AHeadOfAnUninvitedCustomerIsASilhouetteAndASelectedHeadCannotBeTapped()
    {
        var go = new GameObject("Head", typeof(RectTransform));
        var head = go.AddComponent<HeadIconUI>();
        head.ImageHeadIcon = go.AddComponent<Image>();
        head.IconColorMode = go.AddComponent<ImageColorMode>();
        head.ButtonHeadIcon = go.AddComponent<Button>();
        head.SelectedObject = new GameObject("Selected");
        head.SelectedObject.SetActive(false);
        // Both customers share Id 5 and differ only in InvitedCount, so the change from silhouette
        // (0) to normal (2) can come only from that count.
        var stranger = new CustomerInfo { Id = 5, InvitedCount = 0 };
        head.Refresh(stranger);
        Assert.Equal(EImageColorMode.Silhouette, head.IconColorMode.ColorMode);
        head.Refresh(new CustomerInfo { Id = 5, InvitedCount = 2 });
        Assert.Equal(EImageColorMode.Normal, head.IconColorMode.ColorMode);
        Assert.True(head.ButtonHeadIcon.interactable);
        head.Selected = true;
        Assert.False(head.ButtonHeadIcon.interactable);
    }

    [Fact]
    public void APageButtonThatCannotBeTappedDrawsItsIconGrey()
    {
        var go = new GameObject("Page", typeof(RectTransform));
        var page = go.AddComponent<BasePageButton>();
        page.ButtonPage = go.AddComponent<Button>();
        page.IconColorMode = go.AddComponent<ImageColorMode>();
        page.Interactable = false;
        Assert.Equal(EImageColorMode.GrayScale, page.IconColorMode.ColorMode);
        page.Interactable = true;
        Assert.Equal(EImageColorMode.Normal, page.IconColorMode.ColorMode);
    }

    [Fact]
    public void NoFavouriteDataShowsEveryMaskAndZeros()
    {
        var go = new GameObject("Favourites", typeof(RectTransform));
        var ui = go.AddComponent<FavoriteUI>();
        for (var i = 0; i < 5; i++)
        {
            ui.ListMask.Add(new GameObject("Mask" + i));
            // Masks start switched off; otherwise the check after Refresh(null) would pass even if
            // Refresh did nothing.
            ui.ListMask[i]!.SetActive(false);
            ui.ListValue.Add(new GameObject("Value" + i, typeof(RectTransform)).AddComponent<Text>());
        }
        ui.Refresh(null);
        Assert.All(ui.ListMask, m => Assert.True(m!.activeSelf));
        Assert.All(ui.ListValue, v => Assert.Equal("0", v!.text));
    }
}
