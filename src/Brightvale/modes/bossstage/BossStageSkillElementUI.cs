using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Effects;
using Brightvale.Market.Scene;
using Brightvale.UI.BossStage;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// One skill button: every stall of its kind serves all its seated customers at once. Locked for the
/// reset time from the first wave and for the cooldown after each use, with a cover, a radial fill and
/// the seconds left; a pause holds both timers.
/// </summary>
public class BossStageSkillElementUI : Behaviour
{
    public EFavoriteType FavoriteType;
    public BaseEnumUI? EnumFavorite;
    public Image? ImageDisable;
    public Image? ImageProgress;
    public Text? TextCd;
    public Button? ButtonSkill;
    public List<PlayVfxObject?> ListButtonVfx = [];
    public float ResetSeconds = 1f;
    public float CooldownSeconds = 1f;
    public float ResetEndTime;
    public float CdEndTime;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonSkill)) ButtonSkill.onClick.AddListener(OnButtonSkillClicked);
    }

    public void Refresh(EFavoriteType inType)
    {
        FavoriteType = inType;
        UIHelper.SetEnum(EnumFavorite, (int)inType);
    }

    /// <summary>The reset wait starts now (none while the boss stage's lesson runs); no cooldown.</summary>
    public void ResetCd()
    {
        var setting = GameDataManager.GameSetting;
        ResetSeconds = setting.BossStageSkillResetSeconds;
        CooldownSeconds = setting.BossStageSkillCooldownSeconds;
        var now = Time.time;
        ResetEndTime = BossStageLinks.Current.IsBossStageTutorialFinished() ? now + ResetSeconds : now;
        CdEndTime = now;
        UpdateStatus();
    }

    public float GetResetSeconds() => Math.Clamp(ResetEndTime - Time.time, 0f, Math.Max(0f, ResetSeconds));

    public float GetCdSeconds() => Math.Clamp(CdEndTime - Time.time, 0f, Math.Max(0f, CooldownSeconds));

    public bool IsWaitingReset(out float outSeconds)
    {
        outSeconds = GetResetSeconds();
        return outSeconds > 0f;
    }

    public bool IsWaitingCd(out float outSeconds)
    {
        outSeconds = GetCdSeconds();
        return outSeconds > 0f;
    }

    protected override void Update()
    {
        if (BossStagePanel.Pause)
        {
            ResetEndTime += Time.deltaTime;
            CdEndTime += Time.deltaTime;
        }
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        float total;
        if (IsWaitingReset(out var left)) total = ResetSeconds;
        else if (IsWaitingCd(out left)) total = CooldownSeconds;
        else
        {
            UIHelper.SetActive(ImageDisable, false);
            UIHelper.SetActive(ImageProgress, false);
            UIHelper.SetActive(TextCd, false);
            UIHelper.SetInteractable(ButtonSkill, true);
            return;
        }
        UIHelper.SetInteractable(ButtonSkill, false);
        UIHelper.SetActive(ImageDisable, true);
        UIHelper.SetActive(ImageProgress, true);
        UIHelper.SetActive(TextCd, true);
        UIHelper.SetFillAmount(ImageProgress, total > 0f ? left / total : 0f);
        UIHelper.SetText(TextCd, string.Format(CultureInfo.InvariantCulture, "{0}", (int)Math.Ceiling(left)));
    }

    /// <summary>The market serves the kind's seated customers at once; the button plays its effect and cools down.</summary>
    public void OnButtonSkillClicked()
    {
        if (GameMarketManager.Instance is { } market && market && market.MarketModel is { } model && model) model.UseBossStageSkill(FavoriteType);
        PlayVfx();
        CdEndTime = Time.time + CooldownSeconds;
        UpdateStatus();
    }

    public void PlayVfx()
    {
        var index = (int)FavoriteType;
        if (index < 0 || index >= ListButtonVfx.Count || ListButtonVfx[index] is not { } prefab || !prefab) return;
        if (PlayVfxObject.Generator(prefab.gameObject) is not { } vfx) return;
        vfx.transform.SetParent(transform, false);
        vfx.Play();
    }
}
