/*
 * Fills a container with one item icon per entry of the list passed to Refresh, reusing
 * PrefabElement as the pattern.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;

namespace Brightvale.Modes.GardenParty;

/// <summary>What a chest tier may hold, as item icons.</summary>
public class GardenPartyDropPreviewUI : Behaviour
{
    public RewardIconUI? PrefabElement;
    public GameObject? ContentRoot;

    public List<IdValueData> ListData = [];
    public List<RewardIconUI> ListElement = [];

    public void Refresh(List<IdValueData>? inList)
    {
        // Null counts as an empty list, which asks the helper for zero elements.
        ListData = inList ?? [];
        if (!EngineObject.IsLive(PrefabElement) || ContentRoot is null) return;
        ListElement = ContentRoot.GetComponentsInChildren(PrefabElement, ListData.Count);
        // Reads ListData by the same index, so the helper must not return more elements than
        // requested.
        for (var i = 0; i < ListElement.Count; i++)
        {
            ListElement[i].name = string.Format(CultureInfo.InvariantCulture, "RewardIconUI_{0}", i);
            ListElement[i].Refresh(new RewardData { Type = ERewardType.Item, Id = ListData[i].Id, Count = 1 }, false);
        }
    }
}
