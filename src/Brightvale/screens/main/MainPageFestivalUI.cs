/*
 * Keeps the main page's festival button in step with the festival now running. Start and a
 * 30-second timer in Update call CheckFestival, which changes the button and sends
 * FestivalWorkingChecked when the festival differs from the last one seen. While enabled it also
 * listens for mission records, to refresh the red dot, and for language changes, to rewrite the
 * name. OnDisable undoes both registrations.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>The working festival's button on the main page, checked every 30 seconds.</summary>
public class MainPageFestivalUI : BaseRedDotUI, ILocalizeListener
{
    public const float CheckIntervalSec = 30f;
    public const string FestivalPanelName = "UIPrefabs/FestivalPanel";

    public GameObject? UIRoot;
    public Image? ImageIcon;
    public Text? TextName;
    public Button? ButtonFestival;

    public FestivalTableData? WorkingFestival { get; private set; }
    public FestivalTableData? LastFestival { get; private set; }
    public float NextCheckTime;

    /// <summary>Opens a screen by template path; false when that screen is not in the game yet.</summary>
    public Func<string, bool>? OpenScreen;

    protected override void Awake() => ButtonFestival?.onClick.AddListener(OnButtonFestivalClicked);

    protected override void Start()
    {
        // CheckFestival returns early when there was no festival before and there is none now, so
        // the button has to be hidden here first.
        UIHelper.SetActive(UIRoot, false);
        CheckFestival();
    }

    protected override void OnEnable()
    {
        FrameworkManager.Register(nameof(EGameEvent.MissionRecordUpdated), this, (_, _) => RefreshRedDot());
        // the name is the festival row's text, not a key a label follows by itself
        LocalizeManager.Instance?.AddListener(this);
        // The language may have changed while this object was disabled and not listening.
        OnLanguageChanged();
    }

    protected override void OnDisable()
    {
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(nameof(EGameEvent.MissionRecordUpdated), this);
        if (FrameworkManager.IsExist<LocalizeManager>()) LocalizeManager.Instance?.RemoveListener(this);
    }

    public void OnLanguageChanged()
    {
        if (WorkingFestival is not null) UIHelper.SetText(TextName, WorkingFestival.Name);
    }

    protected override void Update()
    {
        base.Update();
        if (Time.time >= NextCheckTime) CheckFestival();
    }

    public void CheckFestival()
    {
        NextCheckTime = Time.time + CheckIntervalSec;
        WorkingFestival = GameDataManager.Instance?.GetWorkingFestival(true);
        // Compares row references, so the same row object leaves the button alone, and null after
        // null does too. When a festival ends, null differs from the old row: the button hides and
        // the event is still sent.
        if (ReferenceEquals(WorkingFestival, LastFestival)) return;
        LastFestival = WorkingFestival;
        UIHelper.SetActive(UIRoot, WorkingFestival is not null);
        FrameworkManager.Send(nameof(EGameEvent.FestivalWorkingChecked));
        if (WorkingFestival is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, WorkingFestival.Icon);
        UIHelper.SetText(TextName, WorkingFestival.Name);
    }

    public void OnButtonFestivalClicked()
    {
        // The festival can end between two timed checks, so a tap asks again and hides the button
        // instead of opening the panel.
        if (GameDataManager.Instance?.GetWorkingFestival(true) is null)
        {
            CheckFestival();
            return;
        }
        OpenScreen?.Invoke(FestivalPanelName);
    }

    public override bool IsRedDotShow() =>
        PlayerManager.Player?.Festivals.GetWorkingFestival(true) is { } festival && (festival.IsPrizeRedDotShow() || festival.IsMissionRedDotShow());
}
