using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Market.Cameras;

namespace Brightvale.Market.Customer;

public partial class CustomerAI
{
    /// <summary>
    /// A walk that has not arrived after this many seconds is given up. A last resort: the agents
    /// round corners and crowds themselves, but one that is stuck all the same must not roam (or wait
    /// to leave) for ever, or the population never renews. Each give-up is logged and counted
    /// (<see cref="GameCustomerManager.WalkGiveUpCount"/>).
    /// </summary>
    public const float MaxWalkSeconds = 90f;

    private float _actionStartTime;

    /// <summary>
    /// Switches the action and runs its entry effects. Without a navigation agent only the bookkeeping
    /// runs (the stall's turn, the stall given up, the seat effect, the pause's end): no path, clip,
    /// avoidance or overlay change.
    /// </summary>
    public void SetAction(ECustomerAction inAction)
    {
        Action = inAction;
        _actionStartTime = Time.time;
        var agent = EngineObject.IsLive(Agent) ? Agent : null;
        if (agent is not null && agent.isOnNavMesh) agent.ResetPath();
        switch (inAction)
        {
            case ECustomerAction.None:
                ShowOccupyFx(false);
                break;
            case ECustomerAction.ToVendorSeat:
                ShowOccupyFx(false);
                if (Operator is null || !Operator)
                {
                    Operator = null;
                    SetAction(GoExitOrRoamingAction(false));
                    return;
                }
                if (agent is not null && agent.isOnNavMesh) GoDestination(Operator.GetSeatPosition(OperatorSeatId));
                // The turn runs from now: the walk to the seat counts toward it.
                Operator.StartOccupyCountdown(this);
                SetAvoidance(false);
                break;
            case ECustomerAction.DoVendorIdle:
                PlayAni(ECustomerAni.Idle);
                ShowOccupyFx(true);
                if (EngineObject.IsLive(Operator)) transform.rotation = Operator.GetSeatRotation(OperatorSeatId);
                SetAvoidance(false);
                if (Mode == ECustomerMode.WaterFall && !MarketScreenHooks.IsTutorialFinished(ETutorialFlag.BossStage)) MarkBossTutorialOccupy();
                break;
            case ECustomerAction.ToExit:
                Operator = null;
                ShowOccupyFx(false);
                WalkTo(ExitPoint);
                SetAvoidance(true);
                break;
            case ECustomerAction.GoDespawn:
                ShowOccupyFx(false);
                WalkTo(ExitPoint);
                SetAvoidance(false);
                break;
            case ECustomerAction.ToEvacuation:
                Operator = null;
                ShowOccupyFx(false);
                WalkTo(NearestEvacuationPoint());
                SetAvoidance(true);
                IsTokenSpriteShow = false;
                break;
            case ECustomerAction.RoamingIdle:
                ShowOccupyFx(false);
                RoamingIdleEndTime = Time.time + RandomSource.Range(RoamingIdleMinSec, RoamingIdleMaxSec);
                PlayAni(ECustomerAni.Idle);
                break;
            case ECustomerAction.ToRoamingTarget:
                Operator = null;
                ShowOccupyFx(false);
                WalkTo(EngineObject.IsLive(CustomerManager) ? CustomerManager.RoamingTarget() : CustomerNavigation.GetRandomPosition());
                SetAvoidance(true);
                break;
            case ECustomerAction.PlayingGame:
                ShowOccupyFx(false);
                PlayAni(ECustomerAni.Idle);
                SetAvoidance(false);
                break;
        }
        if (agent is not null && EngineObject.IsLive(StatusUI)) StatusUI.RefreshStatus();
    }

    /// <summary>To evacuation when asked, else on to the exit (boss stage) or a roaming target.</summary>
    public void GoExitOrRoaming(bool inEvacuation) => SetAction(GoExitOrRoamingAction(inEvacuation));

    private ECustomerAction GoExitOrRoamingAction(bool inEvacuation)
    {
        if (inEvacuation) return ECustomerAction.ToEvacuation;
        return Mode == ECustomerMode.WaterFall ? ECustomerAction.ToExit : ECustomerAction.ToRoamingTarget;
    }

    // Destinations other than the seat are given whether or not the agent stands on the mesh.
    private void WalkTo(System.Numerics.Vector3 inPosition)
    {
        if (Agent is null || !Agent) return;
        Agent.SetDestination(inPosition);
        PlayAni(ECustomerAni.Walk);
    }

    private System.Numerics.Vector3 NearestEvacuationPoint()
    {
        var market = CustomerManager?.Manager;
        if (market is null || !market) market = Scene.GameMarketManager.Instance;
        return EngineObject.IsLive(market) ? market.GetNearestEvacuationPoint(transform.position) : System.Numerics.Vector3.Zero;
    }

    private void MarkBossTutorialOccupy()
    {
        FrameworkManager.Send(nameof(EGameEvent.OnBossStageCustomerOccupy));
        GameCustomerManager.LastOccupyCustomer = this;
        if (EngineObject.IsLive(StatusUI)) StatusUI.name = CustomerStatusManager.StatusUIName + "_ON";
    }

    protected override void Update()
    {
        if (EngineObject.IsLive(Agent))
        {
            // A paused boss stage holds its customers where they stand.
            var hold = Mode == ECustomerMode.WaterFall && BossStagePanel.Pause;
            if (Agent.isStopped != hold) Agent.isStopped = hold;
        }
        if (IsStart) RunAction();
        // a figure destroyed by hand is let be by both: its show and its clip player are gone with it
        if (Model is not null)
        {
            var draw = IsModelShow && (CameraController.Instance is not { } camera || !camera || camera.IsDrawCustomer(this));
            ShowFigure(draw);
            if (draw) SetAnimationCulled(!CustomerCulling.IsOnScreen(transform.position));
        }
        RestWhileIdle();
    }

    /// <summary>
    /// Seated, pausing or not started, with no figure for the camera to show or hide, a roaming customer's
    /// frame does nothing (its agent was just let go): it leaves the frame's calls until its pause ends or
    /// its action, mode, start, pause end or figure changes. A boss stage's customer is held or let go by
    /// the stage's pause at any frame, and stays.
    /// </summary>
    private void RestWhileIdle()
    {
        if (_mode == ECustomerMode.WaterFall || (Model is not null && IsModelShow)) return;
        if (!_isStart)
        {
            RestUpdateUntil();
            return;
        }
        switch (_action)
        {
            case ECustomerAction.None or ECustomerAction.DoVendorIdle or ECustomerAction.PlayingGame:
                RestUpdateUntil();
                break;
            case ECustomerAction.RoamingIdle:
                RestUpdateUntil(_roamingIdleEndTime);
                break;
        }
    }

    private void RunAction()
    {
        switch (Action)
        {
            case ECustomerAction.ToVendorSeat:
                if (!IsArrived(SeatReachDistance)) return;
                if (EngineObject.IsLive(Agent)) Agent.ResetPath();
                if (EngineObject.IsLive(Operator)) SetAction(ECustomerAction.DoVendorIdle);
                else SetAction(GoExitOrRoamingAction(false));
                break;
            case ECustomerAction.ToExit or ECustomerAction.GoDespawn or ECustomerAction.ToEvacuation:
                if (IsArrived(ReachDistance) || GiveUpWalk()) Leave();
                break;
            case ECustomerAction.RoamingIdle:
                if (Time.time < RoamingIdleEndTime) return;
                SetAction(IsRoamingLeftTimeEnd ? ECustomerAction.ToEvacuation : ECustomerAction.ToRoamingTarget);
                break;
            case ECustomerAction.ToRoamingTarget:
                if (IsArrived(ReachDistance) || GiveUpWalk()) SetAction(ECustomerAction.RoamingIdle);
                break;
        }
    }

    /// <summary>Whether the walk has gone on too long; when it has, says so in the log and counts it.</summary>
    private bool GiveUpWalk()
    {
        if (Time.time - _actionStartTime <= MaxWalkSeconds) return false;
        var where = EngineObject.IsLive(Agent) ? Agent.nextPosition : transform.position;
        var left = EngineObject.IsLive(Agent) ? Agent.remainingDistance : 0f;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Customer] {0} #{1} gave up walking ({2}) after {3} s at ({4:0.00}, {5:0.00}), {6:0.00} short",
            name, SerialId, Action, MaxWalkSeconds, where.X, where.Z, left));
        if (EngineObject.IsLive(CustomerManager)) CustomerManager.CountWalkGiveUp();
        return true;
    }

    /// <summary>No path pending and less than the distance left; a customer without an agent is always there.</summary>
    public bool IsArrived(float inDistance)
    {
        if (Agent is null || !Agent) return true;
        return !Agent.pathPending && Agent.IsRemainingLessThan(inDistance);
    }

    /// <summary>Reached its exit or evacuation point: back to the pool (destroyed without a manager).</summary>
    private void Leave()
    {
        SetAction(ECustomerAction.None);
        IsStart = false;
        Operator = null;
        if (EngineObject.IsLive(CustomerManager)) CustomerManager.Recycle(this);
        else Destroy(gameObject);
    }
}
