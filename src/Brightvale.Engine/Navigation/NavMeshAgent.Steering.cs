using System.Numerics;
using System.Runtime.CompilerServices;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    /// <inheritdoc />
    protected override void Update() => Step(Time.deltaTime);

    /// <summary>One movement step of dt seconds.</summary>
    // optimised from the first call: a market's agents step thousands of times before the runtime would get to it
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        var mesh = PlacedOn();
        if (mesh is null || _triangle < 0) return;
        var move = Vector3.Zero;
        var want = Vector3.Zero;
        if (_hasPath && isStopped)
        {
            velocity = Vector3.Zero;
        }
        else if (_hasPath)
        {
            var speedNow = velocity.Length();
            // corners within reach of this step (or already reached) are behind us
            var reach = MathF.Max(0.01f, MathF.Max(speedNow, 0.05f) * dt);
            // the way to the corner it stops at, when measured here (NaN when not): the same squares as toTarget's
            // length, so the same figure to the bit, and one root fewer a step
            var ahead = float.NaN;
            while (_corner < _cornerCount - 1)
            {
                var d = FlatDistance(_position, _aim);
                if (!(d <= reach))
                {
                    ahead = d;
                    break;
                }
                AimAt(_corner + 1);
            }
            var target = _aim;
            var toTarget = Flatten(target - _position);
            var dist = float.IsNaN(ahead) ? toTarget.Length() : ahead;
            var last = _corner == _cornerCount - 1;
            // the way to the corner ahead is dist (the same squares summed as a flat distance, so the same figure to
            // the bit): at the last corner that is the way left; before, the whole of it is read only when braking needs it
            var remaining = dist;
            if (last && remaining <= stoppingDistance + 1e-3f)
            {
                velocity = Vector3.Zero;
            }
            else
            {
                var top = speed;
                if (autoBraking && !BrakeAllows(remaining, top))
                {
                    // v^2 = 2 a d: the speed from which it can still stop in the distance left. From the way to the
                    // corner ahead it is never more than from the whole way, so if that already allows the top speed,
                    // the whole way (longer) does too
                    var brake = Brake(remaining);
                    if (!last && brake < top) brake = Brake(remainingDistance);
                    top = MathF.Min(top, MathF.Max(brake, 0.05f));
                }
                var dir = dist > 1e-6f ? toTarget / dist : Vector3.Zero;
                want = dir * top;
                // speed changes at the acceleration; the heading follows the path at once, so corners are not overshot
                var newSpeed = MathUtil.MoveTowards(speedNow, top, MathF.Max(acceleration, 0.01f) * dt);
                velocity = dir * newSpeed;
                var stepLen = newSpeed * dt;
                var toStop = last ? MathF.Max(0f, dist - stoppingDistance) : float.MaxValue;
                move = dir * MathF.Min(stepLen, toStop);
                if (last && toStop <= stepLen) velocity = Vector3.Zero; // arrives this step
                if (!last && stepLen >= dist)
                {
                    // round the corner with what is left of the step
                    var rest = stepLen - dist;
                    AimAt(_corner + 1);
                    var after = Flatten(_aim - target);
                    var afterLen = after.Length();
                    move = toTarget + (afterLen > 1e-6f ? after / afterLen * MathF.Min(rest, afterLen) : Vector3.Zero);
                }
            }
        }
        else
        {
            velocity = Vector3.Zero;
        }
        desiredVelocity = want;
        if (obstacleAvoidanceType != ObstacleAvoidanceType.NoObstacleAvoidance)
            move += NavMeshCrowd.Separation(this, dt);
        _sinceReplan += dt;
        if (move.LengthSquared() > 1e-12f)
        {
            Stand(mesh.MoveAlongSurface(_triangle, _position, _position + move, out _triangle, out var blocked));
            if (blocked && _hasPath && !isStopped) ReplanWhenCut(mesh);
        }
        var held = _position + new Vector3(0, baseOffset, 0);
        // a still agent leaves its object be: untouched since the agent put it there, putting it there again changes nothing
        var still = held == _held;
        if (updatePosition && !still) transform.position = held;
        var turned = updateRotation && Turn(want.LengthSquared() > 1e-6f ? want : velocity, dt);
        if (updatePosition && (!still || turned)) Placed(held);
    }

    private float Brake(float inLeft) => MathF.Sqrt(2f * MathF.Max(acceleration, 0.01f) * MathF.Max(inLeft - stoppingDistance, 0f));

    /// <summary>
    /// Whether <see cref="Brake"/> of a distance is at least a speed, told without its root where the square is
    /// clearly past: a walker far from its corner brakes for nothing, and braking then leaves the speed as it is.
    /// The margin is far above the rounding of the square, so a root of at least the speed is certain.
    /// </summary>
    private bool BrakeAllows(float inLeft, float inSpeed) =>
        2f * MathF.Max(acceleration, 0.01f) * MathF.Max(inLeft - stoppingDistance, 0f) >= inSpeed * inSpeed * BrakeMargin;

    private const float BrakeMargin = 1.001f;

    /// <summary>Least time between two new paths of one agent, in seconds of its own steps.</summary>
    internal const float ReplanInterval = 0.5f;

    private float _sinceReplan = ReplanInterval;
    private readonly NavMeshPath _replan = new();

    /// <summary>
    /// A push from the crowd can leave the agent on the far side of a wall's corner from the corner it
    /// steers to; walking straight at it only rubs along the wall. When a wall stopped the step and
    /// the way to that corner is not clear, it finds its path again from where it stands.
    /// </summary>
    private void ReplanWhenCut(NavMeshData mesh)
    {
        if (_sinceReplan < ReplanInterval || mesh.IsClear(_triangle, _position, steeringTarget)) return;
        _sinceReplan = 0f;
        if (!NavMesh.CalculatePath(_position, _destination, areaMask, _replan, radius)) return;
        _path.ClearCorners();
        _path.CornerList.AddRange(_replan.CornerList);
        _path.status = _replan.status;
        AimAt(_path.CornerList.Count > 1 ? 1 : 0);
    }

    // into the step, as it was before it learned to skip a turn that would set nothing new
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    private bool Turn(Vector3 direction, float dt)
    {
        var flat = Flatten(direction);
        if (flat.LengthSquared() < 1e-6f) return false;
        var t = transform;
        var most = angularSpeed * dt;
        Quaternion yaw;
        // The last turn started from this very rotation with the same yaw and reach: had it set a new one, the
        // rotation would carry a new stamp, so it set nothing, and the same sums would set nothing again (a walker
        // facing its way, a pushed one standing). The turn reads the heading only through its yaw, so a heading of
        // other bits with the same yaw (a walker slowing down along its way) is the same turn
        if (_turnStamp != 0 && t.RotationKeptSince(_turnStamp) && MathUtil.SameBits(most, _turnMost))
        {
            if (MathUtil.SameBits(flat, _turnHeading)) return true;
            yaw = MathUtil.YawRotation(flat);
            if (MathUtil.SameBits(yaw.AsVector4(), _turnYaw.AsVector4()))
            {
                _turnHeading = flat;
                return true;
            }
        }
        else yaw = MathUtil.YawRotation(flat);
        _turnStamp = t.RotationStamp;
        TurnsWorkedOut++;
        t.rotation = MathUtil.RotateTowards(t.rotation, yaw, most);
        _turnHeading = flat;
        _turnYaw = yaw;
        _turnMost = most;
        return true;
    }

    // the rotation (by its stamp) the last turn started from, and its inputs: a heading of that yaw, and the reach
    private long _turnStamp;
    private Vector3 _turnHeading;
    private Quaternion _turnYaw;
    private float _turnMost;

    /// <summary>Turns worked out rather than known to set nothing new (a measure of the skip above).</summary>
    internal int TurnsWorkedOut { get; private set; }

    private static Vector3 Flatten(Vector3 v) => new(v.X, 0f, v.Z);

    internal Vector3 FlatPosition => _position;
}
