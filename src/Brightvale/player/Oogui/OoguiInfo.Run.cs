using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework;

namespace Brightvale.Player.Oogui;

public partial class OoguiInfo
{
    /// <summary>Sent once when the contest's time runs out.</summary>
    public static readonly string FinishEvent = EOoguiElementState.Finish.ToString();

    private static readonly string ServableEvent = EGameEvent.OoguiIsServable.ToString();

    // ---- dishes in play, eaten and thrown away ----

    /// <summary>A dish starts cooking: one more in play; every counter hears whether another may start.</summary>
    public int AddServeCount()
    {
        _serveRemainCount++;
        IsServable();
        return _serveRemainCount;
    }

    /// <summary>A dish was eaten or thrown away: one fewer in play, announced like a new one.</summary>
    public int ReduceServeCount()
    {
        _serveRemainCount--;
        IsServable();
        return _serveRemainCount;
    }

    /// <summary>Another dish may start while fewer than the stage's cap are in play; the answer is announced to the counters.</summary>
    public bool IsServable()
    {
        var servable = _serveRemainCount < (Data?.MaxMeal ?? 0);
        FrameworkManager.Send(ServableEvent, servable);
        return servable;
    }

    public int AddServeTotalCount() => _serveTotalCount++;

    public int ReduceServeTotalCount() => _serveTotalCount--;

    public int AbendonToTalCount() => _abendonCount++;

    /// <summary>A new run: nothing eaten, in play or thrown away, and no coin yet.</summary>
    public void ResetServeCount()
    {
        _serveTotalCount = 0;
        _serveRemainCount = 0;
        _abendonCount = 0;
        RewardCoin = 0;
    }

    public void AddRewardCoin(int inCoin) => RewardCoin += inCoin;

    // ---- the run clock, in game-time seconds ----

    public void Start()
    {
        StartTime = CurrentTime = Time.time;
        StageTime = Data?.StageTime ?? 0;
        EndTime = StartTime + StageTime;
        _finishSent = false;
    }

    public void Pause() => IsPause = true;

    public void Resume() => IsPause = false;

    [NonSerialized] private bool _finishSent;

    /// <summary>
    /// Advances the run clock unless the run or its screen is paused; the step that passes the end sends
    /// "Finish" once.
    /// </summary>
    public void UpdateDeltaTime(float inDeltaTime, bool inScreenPaused = false)
    {
        if (IsPause || inScreenPaused) return;
        CurrentTime += inDeltaTime;
        if (_finishSent || !(EndTime < CurrentTime)) return;
        _finishSent = true;
        FrameworkManager.Send(FinishEvent);
    }

    public float LeftSeconds => EndTime <= CurrentTime ? 0f : EndTime - CurrentTime;

    // ---- state ----

    public EOoguiElementState GetState() => _state is 1 or 2 ? (EOoguiElementState)_state : EOoguiElementState.None;

    public void SetState(EOoguiElementState inState) => _state = (int)inState;
}
