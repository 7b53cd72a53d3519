/*
 * Runs photo mode as a panel over the live market, from choosing a target to sharing the picture.
 * Open hides the menu, shows the panel and hands it a camera and a callback that brings the menu
 * back after closing. While framing, Update calls UpdatePick, which records the tapped customer or
 * stall and sends the camera after it through Follow. Taking a picture locks the target until
 * TakePhotoUi reports back, and sharing then adds the mission records. BeforeOpen clears the last
 * visit's selection, and picking is on only from AfterOpen to BeforeClose.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Share;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Screens.Menu;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Tweeners;

namespace Brightvale.Screens.Photo;

/// <summary>
/// Photo mode over the market: tap a customer or a stall to follow it with the camera, take a picture
/// (watermarked, with a flash) and share it; sharing a picture counts for the photo missions once.
/// </summary>
public class PhotoPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/PhotoPanelV2";
    public const float FollowSeconds = 1f;

    public DotweenUI? DotweenUi;
    public TakePhotoUI? TakePhotoUi;
    public GameObject? TakePhotoRoot;
    public GameObject? SharePhotoRoot;
    /// <summary>
    /// The panel's own anchor, which the camera is put on when following stops.
    /// </summary>
    public CameraAnchor? StopAnchor;
    public GameObject? StopFollow;
    public EPhotoTarget TargetType;
    public CustomerAI? SelectedCustomer;
    public GameVendorUnit? SelectedVendor;
    /// <summary>
    /// PhotoCustomer and PhotoVendor keep the targets as they were when the picture was taken;
    /// SelectedCustomer and SelectedVendor go on changing with later taps.
    /// </summary>
    public CustomerAI? PhotoCustomer;
    public GameVendorUnit? PhotoVendor;
    public bool EnablePick;
    /// <summary>
    /// Set from the tap on the shutter until the picture is done, so that the target cannot change
    /// in between.
    /// </summary>
    public bool IsLockTarget;
    public Action? CloseCallback;
    public Camera? TargetCamera;

    /// <summary>The number of the picture whose share was counted; a picture counts once.</summary>
    private int _countedPhoto;

    /// <summary>Opens photo mode from the main page: the menu fades away and comes back on close.</summary>
    public static PhotoPanel? Open()
    {
        var menu = MainMenuPanel.Instance;
        if (EngineObject.IsLive(menu)) menu.AlphaHide(false, true, false);
        var panel = CanvasControl.Instance?.ShowPanel<PhotoPanel>(Name);
        // The market's own camera is preferred and Camera.main is the fallback. This runs after
        // ShowPanel, so BeforeOpen must not count on the camera or the callback being set.
        panel?.Refresh(CameraController.Instance?.ControlCamera ?? Camera.main, () =>
        {
            // Looked up again instead of reusing the menu found above, so the callback acts on the
            // menu that exists when photo mode closes.
            var shown = MainMenuPanel.Instance;
            if (EngineObject.IsLive(shown)) shown.AlphaShow(false);
        });
        return panel;
    }

    /// <summary>The loaded photo panel, shown or not, stops following (its customer left the market).</summary>
    public static void StopFollowLoaded()
    {
        var panel = CanvasControl.Instance?.FindPanel<PhotoPanel>();
        if (EngineObject.IsLive(panel)) panel.OnButtonStopFollowClicked();
    }

    public void Refresh(Camera? inCamera, Action? inCloseCallback)
    {
        TargetCamera = inCamera;
        CloseCallback = inCloseCallback;
    }

    protected override void BeforeOpen()
    {
        if (EngineObject.IsLive(CanvasControl.Instance)) CanvasControl.Instance.Alpha = 1f;
        // Both picking switches stay off until AfterOpen, so a tap during the fade does not choose
        // a target.
        EnablePick = false;
        VendorUnitPickHelper.PickEnable = false;
        UIHelper.SetActive(TakePhotoUi, false);
        UIHelper.SetActive(TakePhotoRoot, true);
        UIHelper.SetActive(SharePhotoRoot, false);
        var market = GameMarketManager.Instance;
        market?.CustomerManager?.SetTokenVisible(false);
        UIHelper.SetActive(StopFollow, false);
        // Goes through ClearCustomer because the customer carries its own IsPhotoTarget mark,
        // which setting the field to null would leave behind.
        ClearCustomer();
        SelectedVendor = null;
        TargetType = EPhotoTarget.None;
        market?.GoEntryAnchor(null);
        // Drops a stall picked before photo mode opened, so that it is not left over as a pick in
        // here.
        VendorUnitPickHelper.ClearPicked();
    }

    // The panel fades over the market rather than popping: the market is the picture.
    protected override System.Collections.IEnumerator ProcessDoTweenOpen() => Fade(1f, EngineObject.IsLive(DotweenUi) ? DotweenUi.DurationShow : 0.25f);

    protected override System.Collections.IEnumerator ProcessDoTweenClose() => Fade(0f, EngineObject.IsLive(DotweenUi) ? DotweenUi.DurationHide : 0.18f);

    /// <summary>
    /// Starts from the opposite end of its goal: opening runs from 0 to 1, closing from 1 to 0. The
    /// last line sets the goal outright, so the alpha is exact however the tween ended.
    /// </summary>
    private System.Collections.IEnumerator Fade(float inTo, float inSeconds)
    {
        var group = PanelCanvasGroup;
        group.alpha = 1f - inTo;
        var tween = group.DoFade(inTo, inSeconds).SetUpdate(true);
        yield return tween.WaitForCompletion();
        group.alpha = inTo;
    }

    protected override void AfterOpen()
    {
        EnablePick = true;
        VendorUnitPickHelper.PickEnable = true;
        // Lifts a lock left over from an earlier visit that closed before its picture was
        // finished; otherwise Update would not pick at all.
        IsLockTarget = false;
        CameraController.Instance?.SetMode(ECameraMode.Free, false);
    }

    /// <summary>
    /// Picking ends before the fade-out begins, and the customers' tokens that BeforeOpen hid are
    /// shown again.
    /// </summary>
    protected override void BeforeClose()
    {
        EnablePick = false;
        VendorUnitPickHelper.PickEnable = false;
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(true);
    }

    /// <summary>
    /// The callback from Open waits until closing is over, so the menu returns only after this
    /// panel has gone.
    /// </summary>
    protected override void AfterClose()
    {
        var callback = CloseCallback;
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (EnablePick && !IsLockTarget) UpdatePick();
    }

    /// <summary>A tap on a customer follows it; otherwise a newly picked stall is followed.</summary>
    public void UpdatePick()
    {
        var market = GameMarketManager.Instance;
        var camera = CameraController.Instance;
        // Customers are tested before stalls, so a tap that hits a customer standing in front of a
        // stall goes to the customer.
        if (market?.CustomerManager is { } customers && EngineObject.IsLive(customers) && CustomerPickHelper.OneButtonUp(out var point))
        {
            var hit = CustomerPickHelper.HitCustomer(customers.ListActives, camera?.ControlCamera, point, false);
            // A tap on the customer already followed is not a new target; like a tap that hits
            // nobody, it falls through to the stall check below.
            if (hit is not null && !ReferenceEquals(hit, SelectedCustomer))
            {
                TargetType = EPhotoTarget.Customer;
                // Has to run before SelectedCustomer is replaced, because it takes the mark off
                // whoever the field still holds.
                ClearCustomer();
                SelectedVendor = null;
                SelectedCustomer = hit;
                hit.IsPhotoTarget = true;
                Follow(hit.Anchor);
                return;
            }
        }
        if (!VendorUnitPickHelper.UpdateVendorPlacePick(false, false)) return;
        var picked = VendorUnitPickHelper.PickedVendor;
        TargetType = EPhotoTarget.Vendor;
        ClearCustomer();
        // Tapping the followed stall again does not restart the camera move. While a customer is
        // followed SelectedVendor is null, so a stall tapped then counts as new.
        if (picked is not null && !ReferenceEquals(picked, SelectedVendor))
        {
            SelectedVendor = picked;
            Follow(picked.Anchor);
        }
        // The pick is used up here; from now on the panel remembers the stall in SelectedVendor.
        VendorUnitPickHelper.ClearPicked();
    }

    /// <summary>
    /// The stop button and the click sound come before the camera check, so the tap is answered
    /// even when there is no live camera to move.
    /// </summary>
    private void Follow(CameraAnchor? inAnchor)
    {
        UIHelper.SetActive(StopFollow, true);
        UIAudioHelper.Play(EAudioType.UIClick);
        var camera = CameraController.Instance;
        if (!EngineObject.IsLive(camera)) return;
        camera.GoAnchor(inAnchor, FollowSeconds, null);
        camera.SetMode(ECameraMode.Photo, false);
    }

    private void ClearCustomer()
    {
        if (EngineObject.IsLive(SelectedCustomer)) SelectedCustomer.IsPhotoTarget = false;
        SelectedCustomer = null;
    }

    /// <summary>The camera freezes where it is, free again; what was followed is forgotten.</summary>
    public void OnButtonStopFollowClicked()
    {
        UIHelper.SetActive(StopFollow, false);
        ClearCustomer();
        SelectedVendor = null;
        var camera = CameraController.Instance;
        if (!EngineObject.IsLive(camera)) return;
        if (EngineObject.IsLive(StopAnchor))
        {
            // The current anchor's data must be taken over before the camera is switched; the
            // other way round, StopAnchor would be copying from itself. Afterwards the camera no
            // longer hangs on the anchor of a customer who may walk on.
            StopAnchor.SetData(camera.Anchor);
            camera.Anchor = StopAnchor;
        }
        camera.SetMode(ECameraMode.Free, false);
    }

    public void StopFollowCustomer(CustomerAI? inCustomer)
    {
        // ClearCustomer takes the mark off a live customer only; here the reference is enough, so
        // the mark also goes when the object is no longer live.
        if (inCustomer is not null && ReferenceEquals(inCustomer, SelectedCustomer)) inCustomer.IsPhotoTarget = false;
        OnButtonStopFollowClicked();
    }

    public void OnButtonTakePhotoClicked()
    {
        IsLockTarget = true;
        // Kept for OnButtonShareClicked, which credits the missions to what was followed at the
        // shutter.
        PhotoCustomer = SelectedCustomer;
        PhotoVendor = SelectedVendor;
        UIHelper.SetActive(TakePhotoRoot, false);
        UIHelper.SetActive(TakePhotoUi, true);
        if (!EngineObject.IsLive(TakePhotoUi)) return;
        TakePhotoUi.Reset();
        TakePhotoUi.TakePhoto(TargetCamera, () =>
        {
            // The picture is finished: targets can be picked again and the share buttons appear.
            IsLockTarget = false;
            UIHelper.SetActive(SharePhotoRoot, true);
        }, true);
    }

    /// <summary>Shares the picture; the photo missions count once per picture, and only when it was written.</summary>
    public void OnButtonShareClicked()
    {
        var picture = EngineObject.IsLive(TakePhotoUi) ? TakePhotoUi.TexturePhoto : null;
        if (picture is null || !picture)
        {
            Log.Info("Share Image, but Photo Texture2D is null.");
            OnButtonBackClicked();
            return;
        }
        // Sharing comes first and a false result ends here, so a failed share leaves the picture
        // uncounted and a later try can still count.
        if (!SocialMediaShare.ShareImage(picture, "", "", "")) return;
        var number = TakePhotoUi!.PhotoNumber;
        // If picture 3 is shared twice, the first share stores 3 and adds the records; the second
        // finds the same number and stops here.
        if (number == _countedPhoto) return;
        _countedPhoto = number;
        var records = PlayerManager.Player?.MissionRecords;
        if (records is null) return;
        records.AddRecord(EMissionType.CountAnyPhotoShare, 0, 0, 1);
        // The kind of target and the kept target must both fit. For a picture taken after
        // following a stall was stopped, TargetType is still Vendor but PhotoVendor is null, so
        // only the general record is added.
        if (TargetType == EPhotoTarget.Vendor && PhotoVendor?.Info is { } vendor)
            records.AddRecord(EMissionType.CountAssignVendorPhotoShare, vendor.Id, 0, 1);
        if (TargetType == EPhotoTarget.Customer && PhotoCustomer?.Data is { } customer)
            records.AddRecord(EMissionType.CountAssignCustomerPhotoShare, customer.Id, 0, 1);
    }

    /// <summary>From the result back to framing; the picture stays until the next one.</summary>
    public void OnButtonBackClicked()
    {
        UIHelper.SetActive(TakePhotoRoot, true);
        UIHelper.SetActive(SharePhotoRoot, false);
        UIHelper.SetActive(TakePhotoUi, false);
    }

    /// <summary>
    /// The camera reference is let go on closing; the next Open hands over a new one through
    /// Refresh.
    /// </summary>
    public void OnButtonCloseClicked()
    {
        TargetCamera = null;
        ClosePanel();
    }

    /// <summary>
    /// Back closes photo mode while framing and returns to framing from the result. While a picture
    /// is being taken both roots are hidden, so the button does nothing.
    /// </summary>
    public override void OnBackButtonClicked()
    {
        if (EngineObject.IsLive(TakePhotoRoot) && TakePhotoRoot.activeSelf) OnButtonCloseClicked();
        else if (EngineObject.IsLive(SharePhotoRoot) && SharePhotoRoot.activeSelf) OnButtonBackClicked();
    }
}
