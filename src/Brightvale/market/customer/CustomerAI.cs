using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Clock;
using Brightvale.Market.Stalls;
using Brightvale.UI.Helpers;

namespace Brightvale.Market.Customer;

/// <summary>
/// One customer of the market: its navigation agent, its action state machine, the seat it holds at a
/// stall, its budget (the "HP" every serving takes a hit off), its token and its overlay.
/// </summary>
public partial class CustomerAI : CustomerModel
{
    /// <summary>Arrival distance at exits, evacuation points and roaming targets.</summary>
    public const float ReachDistance = 1.0f;

    /// <summary>Arrival distance at a stall seat.</summary>
    public const float SeatReachDistance = 0.2f;

    public const float RoamingIdleMinSec = 1.0f;
    public const float RoamingIdleMaxSec = 3.0f;
    public const float DefaultRoamLifeTime = 180.0f;

    /// <summary>Height used when the row has no agent parameters.</summary>
    public const float DefaultHeight = 2.0f;

    public const string SatisfyStateName = "Play";

    public NavMeshAgent? Agent;
    public GameCustomerToken? Token;
    public float TokenOffset = 0.5f;
    public CameraAnchor? Anchor;
    public CameraAnchor? PlayGameAnchor;
    public GameObject? OccupyFx;
    public Engine.Animation.Animator? SatisfyAni;

    public int AvoidancePriority;

    // A change to any of these may give a resting customer work again (see RestWhileIdle): each wakes it.
    public ECustomerAction Action
    {
        get => _action;
        set
        {
            _action = value;
            WakeUpdate();
        }
    }

    public ECustomerMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            WakeUpdate();
        }
    }

    public float RoamingIdleEndTime
    {
        get => _roamingIdleEndTime;
        set
        {
            _roamingIdleEndTime = value;
            WakeUpdate();
        }
    }

    public bool IsStart
    {
        get => _isStart;
        set
        {
            _isStart = value;
            WakeUpdate();
        }
    }

    private ECustomerAction _action;
    private ECustomerMode _mode;
    private float _roamingIdleEndTime;
    private bool _isStart;
    public GameCustomerManager? CustomerManager;
    public GameCustomerOperator? Operator;
    public int OperatorSeatId;
    public float RoamingLiftEndTime;
    public string FriendUid = "";
    public string FriendName = "";
    public CustomerValues? Values;
    public CustomerStatusUI? StatusUI;
    public int SerialId;
    public Vector3 ExitPoint;
    public List<int> ListVisitedVendorId = [];
    public bool IsPhotoTarget;

    private Coroutine? _satisfyRoutine;

    /// <summary>A visiting friend's customer: left out of the counts, the random tokens and the stalls.</summary>
    public bool IsFriend => !string.IsNullOrEmpty(FriendUid);

    /// <summary>The row's agent height, or 2.</summary>
    // never inside the drawn figure: its token and status sit over its head
    public float NominalHeight => MathF.Max(Data?.NavAgentParam?.Height ?? DefaultHeight, Models.CustomerBuilder.TopHeight);

    /// <summary>Row and model, then the row's agent settings; the token goes above the head, hidden.</summary>
    public override void SetId(int inId, bool inUseBossTable)
    {
        base.SetId(inId, inUseBossTable);
        SetNavAgentParam(Data?.NavAgentParam);
        if (EngineObject.IsLive(Token)) Token.transform.localPosition = new Vector3(0, NominalHeight + TokenOffset, 0);
        IsTokenSpriteShow = false;
    }

    public void SetNavAgentParam(Data.Records.NavAgentParam? inParam)
    {
        if (inParam is null || Agent is null || !Agent) return;
        Agent.speed = inParam.Speed;
        Agent.angularSpeed = inParam.AngularSpeed;
        Agent.acceleration = inParam.Acceleration;
        Agent.stoppingDistance = inParam.StoppingDistance;
        Agent.autoBraking = inParam.AutoBraking;
        Agent.radius = inParam.Radius;
        Agent.height = inParam.Height;
    }

    /// <summary>On: the lowest avoidance quality with its own priority; off: no avoidance, priority 75.</summary>
    public void SetAvoidance(bool inOn)
    {
        if (Agent is null || !Agent) return;
        Agent.obstacleAvoidanceType = inOn ? ObstacleAvoidanceType.LowQualityObstacleAvoidance : ObstacleAvoidanceType.NoObstacleAvoidance;
        Agent.avoidancePriority = inOn ? AvoidancePriority : GameCustomerManager.PriorityEnd;
    }

    /// <summary>Warps onto the navigation mesh at the position (moves the object without an agent).</summary>
    public void SetPosition(Vector3 inPosition)
    {
        if (EngineObject.IsLive(Agent)) Agent.Warp(inPosition);
        else transform.position = inPosition;
    }

    /// <summary>Walks to the position when on the mesh (path reset first); the walk clip plays in any case.</summary>
    public void GoDestination(Vector3 inPosition)
    {
        if (EngineObject.IsLive(Agent) && Agent.isOnNavMesh)
        {
            Agent.ResetPath();
            Agent.SetDestination(inPosition);
        }
        PlayAni(ECustomerAni.Walk);
    }

    /// <summary>
    /// Whether the stall may seat this customer: an open stall, no seat held, not a friend, budget left,
    /// walking to an exit or a roaming target, liking the stall's kind, not served there yet, in range.
    /// </summary>
    public bool IsVendorAllow(GameVendorUnit? inUnit) => IsVendorAllow(VendorOffer.Of(inUnit));

    /// <summary>The test against what a stall offers, worked out once for a scan of every customer.</summary>
    internal bool IsVendorAllow(in VendorOffer inOffer)
    {
        // the customer's own fields first, then where it stands (most of a crowd stands outside any one
        // stall's circle), then its budget, taste and visits, each a trip to another object
        if (!inOffer.Open) return false;
        if (Operator is not null) return false;
        if (!IsVendorAllowAction) return false;
        if (IsFriend) return false;
        if (!inOffer.InRange(transform.position)) return false;
        if (!IsAlive) return false;
        if (inOffer.Kind is not { } kind || Data?.Favorite?.GetFavorite(kind) != true) return false;
        return IsNotVisited(inOffer.PlaceId);
    }

    public bool IsVendorAllowAction => Action is ECustomerAction.ToExit or ECustomerAction.ToRoamingTarget;

    /// <summary>The actions the roaming check may send away from.</summary>
    public bool IsRemoveAllowAction => Action is ECustomerAction.None or ECustomerAction.ToExit
        or ECustomerAction.RoamingIdle or ECustomerAction.ToRoamingTarget;

    /// <summary>Takes up to the amount from the budget and gives what was taken.</summary>
    public int ReduceHp(int inAmount)
    {
        if (Values is null) return 0;
        var taken = Math.Clamp(inAmount, 0, Math.Max(Values.Hp, 0));
        Values.Hp -= taken;
        if (EngineObject.IsLive(StatusUI)) StatusUI.RefreshStatus();
        return taken;
    }

    /// <summary>It has a budget left (not the object's own liveness, which <see cref="EngineObject.IsAlive"/> tells).</summary>
    public new bool IsAlive => Values is not null && Values.Hp > 0;

    /// <summary>The seat this customer holds (walking to it or sitting), or none.</summary>
    public GameCustomerPoint? GetOccupySeat() => EngineObject.IsLive(Operator) ? Operator.GetSeat(OperatorSeatId) : null;

    /// <summary>The customer's position raised by its nominal height: where its overlay and texts go.</summary>
    public Vector3 GetStatusWorldPos() => transform.position + new Vector3(0, NominalHeight, 0);

    public void VisitedVendorAdd(int inPlaceId) => ListVisitedVendorId.Add(inPlaceId);

    public void VisitedVendorClear() => ListVisitedVendorId.Clear();

    public bool IsNotVisited(int inPlaceId) => !ListVisitedVendorId.Contains(inPlaceId);

    /// <summary>
    /// Every standing stall that sells a kind it likes has served it: nothing is left for it here. A stall of a
    /// kind it never buys would otherwise keep it roaming its whole life and hold the market's crowd at its count.
    /// </summary>
    public bool IsVisitedVendorFull
    {
        get
        {
            var model = CustomerManager?.MarketModel;
            if (model is null || !model) return true;
            foreach (var unit in model.ListVendorUnit)
                if (Scene.GameMarketModel.IsStanding(unit) && unit.Info?.Data?.Favorite is { } kind && Data?.Favorite?.GetFavorite(kind) == true
                    && IsNotVisited(unit.PlaceId))
                    return false;
            return true;
        }
    }

    /// <summary>The roaming life ends after the whole seconds from now to the UTC time, at least now.</summary>
    public void SetRoamLeftTime(DateTime inUtcTime)
    {
        var seconds = Math.Floor((inUtcTime - DateTimeHelper.UtcNow).TotalSeconds);
        RoamingLiftEndTime = Time.time + (float)Math.Max(0, seconds);
    }

    public void ResetRoamLifeTime() => RoamingLiftEndTime = Time.time + DefaultRoamLifeTime;

    public bool IsRoamingLeftTimeEnd => Time.time >= RoamingLiftEndTime;

    /// <summary>Plays the satisfaction animation once from its start (a running one starts over).</summary>
    public void PlaySatisfy()
    {
        if (_satisfyRoutine is not null) StopCoroutine(_satisfyRoutine);
        _satisfyRoutine = null;
        if (!gameObject.activeInHierarchy) return;
        _satisfyRoutine = StartCoroutine(Satisfy());
    }

    private System.Collections.IEnumerator Satisfy()
    {
        var animator = SatisfyAni;
        if (animator is null || !animator) yield break;
        animator.gameObject.SetActive(true);
        animator.Play(SatisfyStateName, 0, 0f);
        yield return AnimatorHelper.WaitAnimationEnd(animator);
        if (animator) animator.gameObject.SetActive(false);
        _satisfyRoutine = null;
    }

    /// <summary>Whether the token object is shown (all tokens are hidden while some screens are open).</summary>
    public bool TokenVisible
    {
        get => EngineObject.IsLive(Token) && Token.gameObject.activeSelf;
        set
        {
            if (EngineObject.IsLive(Token)) Token.gameObject.SetActive(value);
        }
    }

    /// <summary>Whether the token shows its picture; never without a row or a token.</summary>
    public bool IsTokenSpriteShow
    {
        get => Data is not null && EngineObject.IsLive(Token) && Token.IsSpriteShow;
        set
        {
            if (EngineObject.IsLive(Token)) Token.IsSpriteShow = value;
        }
    }

    public void ShowOccupyFx(bool inShow)
    {
        if (EngineObject.IsLive(OccupyFx) && OccupyFx.activeSelf != inShow) OccupyFx.SetActive(inShow);
    }

    /// <summary>The state machine runs from now; the seat effect and the satisfaction animation are hidden.</summary>
    public void StartAi()
    {
        IsStart = true;
        ShowOccupyFx(false);
        if (EngineObject.IsLive(SatisfyAni)) SatisfyAni.gameObject.SetActive(false);
    }

    public void StopAi()
    {
        SetAction(ECustomerAction.None);
        IsStart = false;
        Operator = null;
    }
}
