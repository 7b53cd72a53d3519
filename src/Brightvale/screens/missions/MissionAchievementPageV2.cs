/*
 * Fills the achievements page with one card per achievement and keeps the cards in order. Refresh
 * takes the player's achievements, gets a card for each from the content root, binds them, sorts
 * them and starts the pop-in. A card calls ResortElement again after its reward is collected.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;

namespace Brightvale.Screens.Missions;

/// <summary>The achievements: one card each, those with a reward to take first; no timer and no pinned card.</summary>
public class MissionAchievementPageV2 : BaseMissionPageUIV2
{
    public const string CellName = "AchievementElement_{0}";

    public MissionPageButtonV2? PageButton;
    public AchievementElementUIV2? ElementPrefab;
    public ScrollRect? ScrollView;
    public Transform? ContentRoot;
    public TweenerPopupUI? PopupElements;
    public List<AchievementInfo> Infos = new();
    public List<AchievementElementUIV2> ElementUIs = new();

    public MissionAchievementPageV2() => Page = EMissionPage.Achievement;

    public override void Refresh(params object[] inParams)
    {
        // The mask is lowered before the pop-in, so it does not block taps while the cards appear.
        UIHelper.SetActive(FrontMask, false);
        Infos = PlayerManager.Player?.Achievements.Infos ?? new List<AchievementInfo>();
        if (!EngineObject.IsLive(ContentRoot) || ElementPrefab is null) return;
        ElementUIs = ContentRoot.GetComponentsInChildren(ElementPrefab, Infos.Count);
        // Cards and achievements are paired by index, so there must not be more cards than Infos.
        for (var i = 0; i < ElementUIs.Count; i++)
        {
            ElementUIs[i].name = string.Format(CultureInfo.InvariantCulture, CellName, i);
            ElementUIs[i].ParentPage = this;
            ElementUIs[i].Refresh(Infos[i]);
        }
        ResortElement(PopupElements);
        if (EngineObject.IsLive(ScrollView)) ScrollView.verticalNormalizedPosition = 1f;
        if (EngineObject.IsLive(PopupElements)) PopupElements.Play(null);
    }

    public void ResortElement(TweenerPopupUI? inPopup)
    {
        inPopup?.Objects.Clear();
        ElementUIs.Sort((a, b) => a.CompareTo(b));
        foreach (var card in ElementUIs)
        {
            // Sending each card to the end in sorted order leaves the siblings in that order, and
            // the popup's list is filled in the same order.
            card.transform.SetAsLastSibling();
            inPopup?.Objects.Add(card.gameObject);
        }
    }
}
