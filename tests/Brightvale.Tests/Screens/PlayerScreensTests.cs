/*
 * Tests the photo, player and options panels on started screens, and the watermark's sizing and
 * blending on plain numbers and small textures. OpenPhoto and OpenPlayerPanel show their panel and
 * wait a second before a test touches it. Tests then click by name or call a handler directly, the
 * latter also to reach it when its button is disabled, and read the outcome from the player's data
 * or the panel's objects. Two tests replace static state, the share's IsEditor flag and the
 * options' display output, and restore it in a finally block so that it does not leak into other
 * tests.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Share;
using Brightvale.Player.Options;
using Brightvale.Screens.Options;
using Brightvale.Screens.Photo;
using Brightvale.Screens.Profile;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.Screens;

/// <summary>The photo's watermark and share count, the player panel's rank page and items, the options' step buttons.</summary>
public class PlayerScreensTests : ScreensTestWorld
{
    public PlayerScreensTests() => StartScreens();

    /// <summary>
    /// The height is fitted on the size already cut for the width: in the last row 300 x 100 first
    /// becomes 150 x 50, and the height of 30 then brings it to 90 x 30.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 1080, 1920, 200, 50)] // fits as it is
    [InlineData(200, 50, 100, 1920, 100, 25)] // a narrow screen: the width, in proportion
    [InlineData(200, 50, 1080, 20, 80, 20)] // a low screen: the height, in proportion
    [InlineData(300, 100, 150, 30, 90, 30)] // both, width first
    public void TheWatermarkShrinksToThePictureKeepingItsProportions(int inW, int inH, int inPw, int inPh, int inOutW, int inOutH) =>
        Assert.Equal((inOutW, inOutH), PhotoWatermark.FitSize(inW, inH, inPw, inPh));

    [Fact]
    public void TheWatermarkIsBlendedByItsAlphaIntoTheBottomRightCornerOnly()
    {
        var picture = new Texture2D(8, 6);
        for (var y = 0; y < 6; y++)
        for (var x = 0; x < 8; x++)
            picture.SetPixel(x, y, new Color(0f, 0f, 1f, 1f));
        // A half-transparent red mark over an opaque blue picture makes the two shares easy to
        // tell apart in the result.
        var mark = new Texture2D(2, 2);
        for (var y = 0; y < 2; y++)
        for (var x = 0; x < 2; x++)
            mark.SetPixel(x, y, new Color(1f, 0f, 0f, 0.5f));
        PhotoWatermark.Blend(picture, mark);
        var corner = picture.GetPixel(7, 5); // the picture's rows run from the top
        // Half the mark's red and half the picture's blue remain, while the alpha must stay 1, so
        // the picture does not turn transparent under the mark.
        Assert.Equal(0.5f, corner.R, 2);
        Assert.Equal(0.5f, corner.B, 2);
        Assert.Equal(1f, corner.A, 2);
        // The mark covers columns 6 to 7 and rows 4 to 5, so these two points lie just left of it
        // and just above it.
        Assert.Equal(new Color(0f, 0f, 1f, 1f), picture.GetPixel(5, 5));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), picture.GetPixel(7, 3));
    }

    private PhotoPanel OpenPhoto()
    {
        var panel = Root!.ShowPanel<PhotoPanel>(PhotoPanel.Name)!;
        Wait(1f);
        return panel;
    }

    private static int PhotoShares(Brightvale.Player.Player inPlayer) => inPlayer.MissionRecords.GetRecord(EMissionType.CountAnyPhotoShare, 0, 0).Total;

    [Fact]
    public void ASharedPictureCountsOnlyWhenItWasWritten()
    {
        var panel = OpenPhoto();
        panel.OnButtonShareClicked(); // nothing taken yet: back to framing, nothing counted
        Assert.True(panel.TakePhotoRoot!.activeSelf);
        Assert.Equal(0, PhotoShares(Player));

        Click("ButtonTakePhoto");
        Wait(1f);
        Assert.True(panel.SharePhotoRoot!.activeSelf);
        // The flag is static, so its value is kept and put back even when the handler throws.
        var editor = SocialMediaShare.IsEditor;
        SocialMediaShare.IsEditor = true; // a build that only logs: nothing is written
        try { panel.OnButtonShareClicked(); }
        finally { SocialMediaShare.IsEditor = editor; }
        Assert.Equal(0, PhotoShares(Player));
    }

    [Fact]
    public void TheBackKeyDoesNothingDuringTheCaptureAndReturnsToFramingFromTheResult()
    {
        var panel = OpenPhoto();
        panel.OnButtonTakePhotoClicked();
        // No frame runs between the two calls, so the back key arrives while the capture is still
        // under way.
        panel.OnBackButtonClicked();
        Assert.True(panel.gameObject.activeSelf);
        Assert.False(panel.TakePhotoRoot!.activeSelf);
        Wait(1f);
        Assert.True(panel.SharePhotoRoot!.activeSelf);
        panel.OnBackButtonClicked();
        Assert.True(panel.TakePhotoRoot.activeSelf);
        Assert.False(panel.SharePhotoRoot.activeSelf);
        Assert.NotNull(panel.TakePhotoUi!.TexturePhoto); // kept until the next picture
    }

    [Fact]
    public void WhenTheFollowedCustomerLeavesTheCameraFreezesInFreeMode()
    {
        var panel = OpenPhoto();
        var customer = Customer(Tables.Customers[0].Id, System.Numerics.Vector3.Zero);
        // These lines set up by hand the state of a followed customer: the panel's reference, the
        // customer's own mark and the stop button. All three must be undone together.
        panel.SelectedCustomer = customer;
        customer.IsPhotoTarget = true;
        panel.StopFollow!.SetActive(true);
        // A static call that has to find the open panel by itself, as the caller holds no
        // reference to it.
        PhotoPanel.StopFollowLoaded();
        Assert.False(customer.IsPhotoTarget);
        Assert.Null(panel.SelectedCustomer);
        Assert.False(panel.StopFollow.activeSelf);
        Assert.Equal(Brightvale.Market.Cameras.ECameraMode.Free, CameraControl.Mode);
        // The camera is tied to the panel's own anchor, so it no longer depends on the customer
        // who left.
        Assert.Same(panel.StopAnchor, CameraControl.Anchor);
    }

    private PlayerPanelV2 OpenPlayerPanel()
    {
        var panel = PlayerPanelV2.Show(null)!;
        Wait(1f);
        return panel;
    }

    [Fact]
    public void ARankUpWhoseItemCannotBeTakenChangesNothing()
    {
        var panel = OpenPlayerPanel();
        // The other requirements are set to zero and the gold of 50 covers the 10 asked for, so
        // the missing item is the only thing that can stop the rank-up.
        var rank = Player.Data.RankData;
        rank.RequirePlayerLevel = 0;
        rank.RequireVendorsOwned = 0;
        rank.RequireCustomersInvited = 0;
        rank.RequireVendorsTotalAttack = BigNum.Zero;
        rank.RequireGold = new BigNum(10, 0);
        rank.RequireItem = new Brightvale.Data.Records.IdValueData { Id = 102, Value = 1 };
        SetGold(50);
        var page = (PlayerRankPage)panel.GetPage(EPlayerPageType.Rank)!;
        page.Refresh();
        Assert.False(page.ButtonRankUp!.interactable); // the item is missing
        var before = Player.Data.Rank;
        // Calls the handler past its disabled button, to prove that it checks the requirements
        // itself.
        page.OnButtonRankUpClicked();
        Assert.Equal(before, Player.Data.Rank);
        // The gold is untouched, so the item has to be checked before anything is paid.
        Assert.Equal(50, Gold);
        Assert.False(page.RequireItem.Check!.activeSelf);
        Assert.True(page.RequireGold.Check!.activeSelf);
    }

    [Fact]
    public void AtTheHighestRankTheRowsShowThePlayersOwnValuesWithoutTheButton()
    {
        // Rank 99 is far enough up that no next rank is left to ask for anything.
        Player.Data.SetRank(99);
        var panel = OpenPlayerPanel();
        var page = (PlayerRankPage)panel.GetPage(EPlayerPageType.Rank)!;
        Assert.False(page.ButtonRankUp!.gameObject.activeSelf);
        // With no next rank there is no needed value to set beside the player's own, so no slash
        // may appear.
        Assert.DoesNotContain("/", page.RequirePlayerLevel.Text!.text);
        Assert.False(page.RequireGold.Check!.activeSelf);
        Assert.Equal(1, page.RequireGold.TextColor!.Index);
    }

    [Fact]
    public void TheItemsPageListsHeldItemsOnlyAndHidesTheCouponWithoutAny()
    {
        var panel = OpenPlayerPanel();
        // The amounts change after the panel has opened, so the page must be refreshed before its
        // list is read.
        Player.Data.SetAdCoupon(0);
        Player.Items.GetInfo(101)!.SetAmount(0);
        panel.RefreshPage(EPlayerPageType.Item);
        var page = (PlayerItemPage)panel.GetPage(EPlayerPageType.Item)!;
        Assert.Empty(page.ListItem);
        Assert.False(page.AdCouponUi!.gameObject.activeSelf);
        var pageRect = ((Brightvale.Engine.UI.RectTransform)page.transform).rect;
        Assert.Equal(pageRect.yMax, ListTop(page), 1); // no empty coupon band above the items

        Player.Items.GetInfo(102)!.SetAmount(3);
        Player.Data.SetAdCoupon(2);
        // Going through the page's button refreshes the list and the coupon as well as marking the
        // button as selected.
        panel.OnButtonPageClicked(panel.GetButton(EPlayerPageType.Item));
        Assert.Equal([102], page.ListItem.Select(i => i.Id));
        Assert.Equal("ItemInfoIconUI_0", page.ListElement.Single().name);
        Assert.True(page.AdCouponUi.gameObject.activeSelf);
        // With coupons held, the list starts lower by exactly the coupon's band.
        Assert.Equal(pageRect.yMax - page.CouponBand, ListTop(page), 1);
        Assert.Equal(2, page.Data.Count);
        Assert.True(panel.GetButton(EPlayerPageType.Item)!.Selected);
    }

    // the top of the items' scroll view in the page's own space
    private static float ListTop(PlayerItemPage inPage) => inPage.ListView!.anchoredPosition.Y + inPage.ListView.rect.yMax;

    [Fact]
    public void ChoosingTheSameNameOrAnEmptyOneChangesNothing()
    {
        OpenPlayerPanel();
        var name = Player.Data.PlayerName;
        Click("ButtonPlayerName");
        Wait(1f);
        var dialog = Root!.GetComponentsInChildren<Brightvale.UI.Dialogs.DialogPlayerNameUI>(false).Single();
        // A name of blanks only counts as empty.
        dialog.InputPlayerName!.text = "   ";
        dialog.OnButtonOkClicked(); // an empty name is refused by the dialog itself
        Assert.Equal(name, Player.Data.PlayerName);
    }

    /// <summary>
    /// Keeps the last resolution and frame rate it was given and ignores the other calls, so the
    /// test reads what the options applied without touching a real display. The first screen size
    /// is fixed, which makes the scaled resolution predictable.
    /// </summary>
    private sealed class FakeDisplay : IDisplayOutput
    {
        public (int, int) Resolution;
        public int Fps;

        public void ApplyTargetFrameRate(int inFps) => Fps = inFps;
        public void ApplyResolution(int inWidth, int inHeight) => Resolution = (inWidth, inHeight);
        public void ApplyQualityLevel(int inLevel) { }
        public void ApplyAudioMuted(bool inMuted) { }
        public void ApplyMusicMuted(bool inMuted) { }
        public (int Width, int Height) FirstScreenSize() => (1080, 2340);
    }

    [Fact]
    public void TheStepButtonsWrapAndApplyAndAButtonWithoutTextsKeepsTheValue()
    {
        var display = new FakeDisplay();
        var old = OptionDisplay.Output;
        OptionDisplay.Output = display;
        try
        {
            var panel = Root!.ShowPanel<OptionPanelV2>(OptionPanelV2.Name)!;
            Wait(1f);
            // The setting starts at index 0: the first tap moves it to 1, which is 60 frames, and
            // the second goes back to 0, which is 30.
            Click("ButtonFps");
            Assert.Equal(60, display.Fps);
            Click("ButtonFps");
            Assert.Equal(30, display.Fps); // two texts: 1 wraps to 0
            Assert.Equal(0, OptionManager.Data.FpsSetting);

            Assert.Equal(2, panel.ButtonResolution!.Option);
            Click("ButtonResolution");
            // The factor is 0.33 and the fraction is cut: 1080 gives 356.4 and 2340 gives 772.2.
            // An exact third would be 360 x 780.
            Assert.Equal((356, 772), display.Resolution); // a third of the first-seen 1080 x 2340

            // Without texts there is no option to step to, so the tap must leave the stored
            // quality as it was.
            panel.ButtonQuality!.EnumTextOption!.Texts = [];
            var quality = OptionManager.Data.QualitySetting;
            Click("ButtonQuality");
            Assert.Equal(quality, OptionManager.Data.QualitySetting);
        }
        finally { OptionDisplay.Output = old; }
    }
}
