/*
 * Draws one garden party in its idle, running or reward look. Refresh with an info stores it and
 * its state, then calls the plain Refresh, which redraws everything from Info. While the party
 * runs, Update keeps the countdown and rush price current through RefreshCountdown, and it redraws
 * once when the running party is found finished. PlaceCaption and SetLabel look after the button's
 * caption and colours.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Player.GardenParties;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.GardenParty;

/// <summary>One party in the list: offered with its item cost, running with its vendors and countdown (and the rush price), or finished.</summary>
public class GardenPartyElementUI : BaseRedDotUI
{
    /// <summary>
    /// The values index StatusKeys, so a new or moved member needs the same change there.
    /// </summary>
    public enum EGardenPartyLabel
    {
        IdleNotEnough = 0,
        IdleEnough = 1,
        Rush = 2,
        GetReward = 3,
    }

    public const float CountdownIntervalSec = 0.5f;
    public const string PictureFallback = "confetti_ball";
    public const string KeyDuration = "Msg_GardenPartyDuration";
    /// <summary>
    /// One key per EGardenPartyLabel value, in order. The two idle labels share a caption and
    /// differ only in colour.
    /// </summary>
    public static readonly string[] StatusKeys = ["Label_Dispatch", "Label_Dispatch", "Label_GardenPartyRush", "Label_Collect"];

    public Text? TextName;
    public StarUI? LevelStar;
    public FavoriteIconUI? FavoriteIcon;
    public Button? ButtonElement;
    public Text? TextStatus;
    public Image? ImageStatus;
    public CurrencyUI? CostItem;
    public Image? ImageGardenPartyPicture;
    public Text? MsgDuration;
    public GameObject? RunningRoot;
    public List<Image> ListVendorPicture = [];
    public Text? TextCountdown;
    public Text? TextNameRunning;
    public GameObject? RewardRoot;

    public GardenPartyInfo? Info;
    public EGardenPartyState LastState;
    public EGardenPartyLabel Label;

    private float _nextCountdownTime;
    /// <summary>
    /// The caption's original height, null until PlaceCaption first reads it.
    /// </summary>
    private float? _captionOverPriceY;

    /// <summary>"2 hours 30 minutes" in the current language; empty for 0.</summary>
    public static string MinutesToDuration(int inMinutes)
    {
        // Hours and minutes are added only when above zero: 150 gives 2 hours and 30 minutes, 120
        // only hours, 45 only minutes.
        var text = "";
        if (inMinutes >= 60) text += (inMinutes / 60).ToString(CultureInfo.InvariantCulture) + LocalizeManager.Localize("Label_Hour");
        if (inMinutes % 60 > 0) text += (inMinutes % 60).ToString(CultureInfo.InvariantCulture) + LocalizeManager.Localize("Label_Min");
        return text;
    }

    public void Refresh(GardenPartyInfo? inInfo)
    {
        Info = inInfo;
        // Kept so that Update can tell a party that has just finished from one already drawn as
        // finished. With a null info the state is None and the redraw returns at once, leaving the
        // widgets as they were.
        LastState = inInfo?.GetState() ?? EGardenPartyState.None;
        Refresh();
    }

    public void Refresh()
    {
        var info = Info;
        if (info is null) return;
        var state = info.GetState();
        UIHelper.SetText(TextName, info.Name);
        UIHelper.SetText(TextNameRunning, info.Name);
        // Levels count from zero, so level 0, or a missing row, shows one star.
        if (EngineObject.IsLive(LevelStar)) LevelStar.Refresh((int)(info.Data?.Level ?? 0) + 1);
        if (EngineObject.IsLive(FavoriteIcon) && info.Data is { } row) FavoriteIcon.Refresh(row.Favorite);
        UIHelper.SetText(MsgDuration, LocalizeManager.Localize(KeyDuration, MinutesToDuration(info.DurationMinutes)));
        ModeKit.SetPicture(ImageGardenPartyPicture, info.Data?.Picture, PictureFallback);

        UIHelper.SetActive(MsgDuration, state == EGardenPartyState.Idle);
        UIHelper.SetActive(ImageGardenPartyPicture, state == EGardenPartyState.Idle);
        UIHelper.SetActive(FavoriteIcon, state != EGardenPartyState.Running);
        UIHelper.SetActive(TextName, state != EGardenPartyState.Running);
        UIHelper.SetActive(LevelStar, state != EGardenPartyState.Running);
        UIHelper.SetActive(TextNameRunning, state == EGardenPartyState.Running);
        UIHelper.SetActive(RunningRoot, state == EGardenPartyState.Running);
        UIHelper.SetActive(RewardRoot, state == EGardenPartyState.Reward);
        UIHelper.SetActive(CostItem, state != EGardenPartyState.Reward);
        PlaceCaption(state != EGardenPartyState.Reward);

        switch (state)
        {
            case EGardenPartyState.Idle:
                if (EngineObject.IsLive(CostItem))
                {
                    // Comes before IsEnoughCost, which is asked about the price just set.
                    CostItem.Refresh(info.GetRequireItemPrice(), ButtonElement);
                    SetLabel(CostItem.IsEnoughCost() ? EGardenPartyLabel.IdleEnough : EGardenPartyLabel.IdleNotEnough);
                }
                break;
            case EGardenPartyState.Running:
                SetLabel(EGardenPartyLabel.Rush);
                var ids = info.GetVendorIds();
                var rows = info.GetVendorDatas();
                for (var i = 0; i < ListVendorPicture.Count; i++)
                {
                    var picture = ListVendorPicture[i];
                    // The rows are read by the index of the ids, so both lists must run in
                    // parallel. Slots past the last vendor, or with a null row, are hidden.
                    var vendor = i < ids.Count ? rows[i] : null;
                    UIHelper.SetActive(picture, vendor is not null);
                    // the picture's plate goes with it, so the row shows only who went
                    if (EngineObject.IsLive(picture) && picture.transform.parent is { } plate && plate != RunningRoot?.transform)
                        plate.gameObject.SetActive(vendor is not null);
                    if (vendor is not null) SpriteAtlasManager.SetAtlasSprite(picture, EAtlasType.IconAtlas, vendor.Icon);
                }
                // Opens the throttle so that the countdown is drawn at once; otherwise the old
                // text could stay for up to half a second.
                _nextCountdownTime = 0f;
                RefreshCountdown();
                break;
            case EGardenPartyState.Reward:
                SetLabel(EGardenPartyLabel.GetReward);
                // The cost widget is hidden and not refreshed in this state, so the button is
                // enabled here directly.
                UIHelper.SetInteractable(ButtonElement, true);
                break;
        }
        RefreshRedDot();
    }

    /// <summary>The caption keeps its place over the price, and takes the button's middle when no price is shown under it.</summary>
    private void PlaceCaption(bool inOverPrice)
    {
        if (!EngineObject.IsLive(TextStatus)) return;
        var at = TextStatus.rectTransform.anchoredPosition;
        // Only the first call stores the height. If the caption starts at 22, the reward look
        // moves it to 0 and a later idle look brings it back to 22; reading it anew each time
        // would return 0.
        _captionOverPriceY ??= at.Y;
        TextStatus.rectTransform.anchoredPosition = new System.Numerics.Vector2(at.X, inOverPrice ? _captionOverPriceY.Value : 0f);
    }

    private void SetLabel(EGardenPartyLabel inLabel)
    {
        // Label records what the button currently offers, alongside the caption and colours drawn
        // for it.
        Label = inLabel;
        UIHelper.SetText(TextStatus, LocalizeManager.Localize(StatusKeys[(int)inLabel]));
        if (EngineObject.IsLive(ImageStatus))
            ImageStatus.color = inLabel switch
            {
                EGardenPartyLabel.IdleNotEnough => UiStyle.Disabled,
                EGardenPartyLabel.Rush => UiStyle.Secondary,
                EGardenPartyLabel.GetReward => UiStyle.Good,
                _ => UiStyle.Primary,
            };
        // the grey of a party the player cannot send takes the disabled caption: white hardly read on it
        UIHelper.SetColor(TextStatus, inLabel == EGardenPartyLabel.IdleNotEnough ? UiStyle.DisabledText : UiStyle.White);
    }

    /// <summary>
    /// Polls the state each frame but acts only on a running party or on the step from running to
    /// reward; other changes need a Refresh call from outside.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (Info is null) return;
        var state = Info.GetState();
        if (state == EGardenPartyState.Running) RefreshCountdown();
        else if (state == EGardenPartyState.Reward && LastState == EGardenPartyState.Running)
        {
            // Set before the redraw so that this branch runs once and not on each later frame.
            LastState = state;
            Refresh();
        }
    }

    /// <summary>At most every half second of game time: the time left and the rush price; done, the finished look.</summary>
    private void RefreshCountdown()
    {
        if (Info is null || Time.time < _nextCountdownTime) return;
        // A draw at 10.0 blocks the next until 10.5.
        _nextCountdownTime = Time.time + CountdownIntervalSec;
        var seconds = Info.GetRunningLeftSeconds();
        // Once the time is up or the state has moved on, the whole element is redrawn instead of
        // the countdown text.
        if (seconds <= 0 || Info.GetState() != EGardenPartyState.Running)
        {
            Refresh();
            return;
        }
        UIHelper.SetText(TextCountdown, DateTimeHelper.SecondsToDateTimeString(seconds, false, false));
        // The rush price is asked for again with each tick, and the button is passed along with
        // it.
        if (EngineObject.IsLive(CostItem)) CostItem.Refresh(Info.GetRushCost(), ButtonElement);
        RefreshRedDot();
    }

    /// <summary>
    /// Without an info there is no dot.
    /// </summary>
    public override bool IsRedDotShow() => Info?.IsRedDotShow ?? false;
}
