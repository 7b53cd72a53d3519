/*
 * Passes the rewards to RewardCells.Fill, which takes pooled cells and refreshes them in order
 * with RewardIconUI.Refresh; the returned cells replace ElementUIs, and a null list refreshes
 * none.
 */
using Brightvale.Data.Records;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Rewards;

/// <summary>A list of reward icons filled through the list-cell pool.</summary>
public class RewardListUI : Behaviour
{
    public RewardIconUI? PrefabElement;
    public GameObject? ContentRoot;

    public List<RewardData>? RewardList { get; private set; }

    public List<RewardIconUI> ElementUIs { get; private set; } = new();

    public void Refresh(List<RewardData>? inRewards, bool inForceDescAsName)
    {
        RewardList = inRewards;
        ElementUIs = RewardCells.Fill(ContentRoot, PrefabElement, inRewards, (cell, reward) => cell.Refresh(reward, inForceDescAsName));
    }
}
