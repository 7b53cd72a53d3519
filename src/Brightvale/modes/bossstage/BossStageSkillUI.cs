using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// The stage's skill bar: one button per favourite kind, in the kinds' order, named
/// "BossStagePanelButtonSkill_{n}" so the tutorial can point at them.
/// </summary>
public class BossStageSkillUI : Behaviour
{
    public const string SkillButtonName = "BossStagePanelButtonSkill";

    public BossStageSkillElementUI? PrefabElement;
    public GameObject? ContentRoot;
    public List<BossStageSkillElementUI> ListSkillElement = [];

    // a developer switch: presses a random skill every second; hidden and not driven by the game
    public Button? ButtonAutoSkill;
    public EnumColor? EnumAutoSkillColor;
    public EnumTextColor? EnumAutoSkillTextColor;
    public Text? LabelAutoSkill;
    public bool AutoSkill;
    private readonly float _autoSkillInterval = 1f;
    private float _nextAutoSkillTime;

    protected override void Awake() => Build();

    /// <summary>Makes the buttons, one per kind.</summary>
    public void Build()
    {
        UIHelper.SetActive(ButtonAutoSkill, false);
        if (PrefabElement is null || !PrefabElement || ContentRoot is null || !ContentRoot) return;
        var kinds = Enum.GetValues<EFavoriteType>();
        ListSkillElement = ContentRoot.GetComponentsInChildren(PrefabElement, kinds.Length);
        for (var i = 0; i < ListSkillElement.Count; i++)
        {
            var element = ListSkillElement[i];
            element.Refresh(kinds[i]);
            var button = EngineObject.IsLive(element.ButtonSkill) ? element.ButtonSkill.gameObject : element.gameObject;
            button.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", SkillButtonName, i);
        }
    }

    /// <summary>Every button starts its reset wait again (when the bar first shows after the first banner).</summary>
    public void ResetCd()
    {
        foreach (var element in ListSkillElement)
            if (EngineObject.IsLive(element)) element.ResetCd();
    }

    public void OnButtonAutoSkillSwitchClicked()
    {
        AutoSkill = !AutoSkill;
        RefreshButton();
    }

    public void RefreshButton()
    {
        UIHelper.SetEnum(EnumAutoSkillColor, AutoSkill ? 1 : 0);
        UIHelper.SetEnum(EnumAutoSkillTextColor, AutoSkill ? 1 : 0);
        UIHelper.SetText(LabelAutoSkill, "AutoSkill " + (AutoSkill ? "On" : "Off"));
    }

    public void DebugAutoSkillButton()
    {
        if (!AutoSkill || Time.time < _nextAutoSkillTime || ListSkillElement.Count == 0) return;
        ListSkillElement[RandomSource.Range(0, ListSkillElement.Count)].OnButtonSkillClicked();
        _nextAutoSkillTime = Time.time + _autoSkillInterval;
    }
}
