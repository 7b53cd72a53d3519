/*
 * Fills a container with reward icons and pops them in from a coroutine. Refresh must come before
 * a pop-in, since ProcessPopup walks the cells Refresh stored. Play methods stop the earlier run,
 * clear their own finish flag and start the shared routine; skip methods set that flag, stop the
 * routine and put the cells at full size.
 */
using System.Collections;
using System.Numerics;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Rewards;

/// <summary>
/// Pops a list of reward icons in one after another; it can pause after each icon for its
/// caller (gacha reveals), be skipped, and tells when it has finished.
/// </summary>
public class PopupRewardListUI : Behaviour
{
    public PopupRewardIconUI? PrefabElement;
    public GameObject? ContentRoot;
    public float PopupDuration = 0.16f;
    public float PopupInterval = 0.08f;
    public Action<RewardData?>? OnIconPopupCallback;
    public bool Pause;
    public bool IsNormalPopupFinish;
    public bool IsItemPopupFinish;

    private Coroutine? _routine;

    public List<RewardData>? RewardList { get; private set; }

    public List<PopupRewardIconUI> ElementUIs { get; private set; } = new();

    public void Refresh(List<RewardData>? inRewards, Action<RewardData?>? inIconCallback, Action<RewardData?>? inRevealCallback)
    {
        OnIconPopupCallback = inIconCallback;
        RewardList = inRewards;
        ElementUIs = RewardCells.Fill(ContentRoot, PrefabElement, inRewards, (cell, reward) => cell.Refresh(reward, inRevealCallback));
    }

    /// <summary>The list's pop-in; callers may wait on it directly.</summary>
    public IEnumerator ProcessPopup()
    {
        // Walks a snapshot, because the coroutine is suspended between cells and a change to the
        // list meanwhile would break the enumeration.
        foreach (var cell in ElementUIs.ToArray())
        {
            if (!cell) continue;
            yield return cell.ProcessPopup(PopupDuration);
            yield return new WaitForSeconds(PopupInterval);
            if (OnIconPopupCallback is { } callback)
            {
                // Set before the callback, so a callback that calls Resume at once is not
                // overwritten and the wait below ends immediately.
                Pause = true;
                callback(cell.Data);
                while (Pause) yield return null;
            }
        }
        // Both flags are raised, whichever play method started the run.
        IsNormalPopupFinish = true;
        IsItemPopupFinish = true;
        _routine = null;
    }

    public void PlayPopup()
    {
        StopRoutine();
        IsNormalPopupFinish = false;
        _routine = StartCoroutine(ProcessPopup());
    }

    public void PlayItemPopup()
    {
        StopRoutine();
        IsItemPopupFinish = false;
        _routine = StartCoroutine(ProcessPopup());
    }

    public void SkipPopup()
    {
        IsNormalPopupFinish = true;
        StopRoutine();
        ProcessEnd();
    }

    public void SkipItemPopup()
    {
        IsItemPopupFinish = true;
        StopRoutine();
        ProcessEnd();
    }

    public void Resume() => Pause = false;

    public void ProcessEnd()
    {
        foreach (var cell in ElementUIs)
            if (cell) cell.transform.localScale = Vector3.One;
    }

    /// <summary>
    /// Reaches only a run started by the play methods; a caller that waits on ProcessPopup itself
    /// holds its own coroutine.
    /// </summary>
    private void StopRoutine()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
    }
}
