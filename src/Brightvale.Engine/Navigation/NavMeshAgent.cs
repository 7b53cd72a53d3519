using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination: a path around the holes, speed
/// with acceleration and braking, turning at an angular speed, stopping short by the stopping
/// distance, and simple separation from other agents by avoidance priority (lower numbers
/// matter more; an agent with avoidance off is never pushed but others keep clear of it).
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath _path = new();
    private int _corner;
    // the corner it walks toward and how many the path has, kept beside the rest of its state: read every step
    // and by every arrival check, while the path's own list is read only when the corner or the path changes
    private Vector3 _aim;
    private int _cornerCount;
    private int _triangle = -1;
    private int _meshVersion = -1;
    private Vector3 _position;
    private Vector3 _destination;
    private bool _hasPath;

    /// <summary>Top speed in units a second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees a second.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>Speed gained or lost a second.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>Stops this far before the destination.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Slows down before the destination so it stops there rather than overshooting.</summary>
    public bool autoBraking { get; set; } = true;

    /// <summary>Body radius: clearance from walls in paths and from other agents.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            NavMeshCrowd.Widened(this);
        }
    }

    private float _radius = 0.5f;

    /// <summary>Body height.</summary>
    public float height { get; set; } = 2f;

    /// <summary>Height of the object's origin above the mesh.</summary>
    public float baseOffset { get; set; }

    /// <summary>0..99; agents with lower numbers give way less.</summary>
    public int avoidancePriority
    {
        get => _avoidancePriority;
        set
        {
            _avoidancePriority = value;
            NavMeshCrowd.SettingsChanged(this);
        }
    }

    /// <summary>Whether it keeps clear of other agents.</summary>
    public ObstacleAvoidanceType obstacleAvoidanceType
    {
        get => _obstacleAvoidanceType;
        set
        {
            _obstacleAvoidanceType = value;
            NavMeshCrowd.SettingsChanged(this);
        }
    }

    private int _avoidancePriority = 50;
    private ObstacleAvoidanceType _obstacleAvoidanceType = ObstacleAvoidanceType.HighQualityObstacleAvoidance;

    /// <summary>Its place in the crowd's arrays since their last rebuild, -1 outside the crowd.</summary>
    internal int CrowdSlot = -1;

    /// <summary>The areas it may walk on.</summary>
    public int areaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>Whether it moves its object (false: only <see cref="nextPosition"/> moves).</summary>
    public bool updatePosition { get; set; } = true;

    /// <summary>Whether it turns its object toward where it walks.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>Holds still while keeping its path.</summary>
    public bool isStopped { get; set; }

    /// <summary>Its current velocity.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>The velocity it wants this frame.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>Where it stands on the mesh.</summary>
    public Vector3 nextPosition => _position;

    /// <summary>Whether it stands on the navigation mesh.</summary>
    public bool isOnNavMesh
    {
        get
        {
            EnsurePlaced();
            return _triangle >= 0;
        }
    }

    /// <summary>Whether it has a path to follow.</summary>
    public bool hasPath => _hasPath;

    /// <summary>Paths are found at once, so none is ever waiting.</summary>
    public bool pathPending => false;

    /// <summary>Whether the path reaches the destination, gets partway, or there is none.</summary>
    public NavMeshPathStatus pathStatus => _hasPath ? _path.status : NavMeshPathStatus.PathInvalid;

    /// <summary>The path it follows (a copy).</summary>
    public NavMeshPath path
    {
        get
        {
            var copy = new NavMeshPath { status = _path.status };
            copy.CornerList.AddRange(_path.CornerList);
            return copy;
        }
    }

    /// <summary>The corner it walks toward.</summary>
    public Vector3 steeringTarget => _hasPath && _corner < _cornerCount ? _aim : _position;

    /// <summary>The point the path ends at (set to walk there).</summary>
    public Vector3 destination
    {
        get => _hasPath ? _destination : _position;
        set => SetDestination(value);
    }

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath || _corner >= _cornerCount) return 0f;
            // at the last corner the way left is the way to it
            if (_corner == _cornerCount - 1) return FlatDistance(_position, _aim);
            var corners = _path.CornerList;
            // the customer asks before the step, and the step again from the same place: measured once
            if (_remainingFrom == _position && _remainingCorner == _corner && _remainingClears == _path.Clears) return _remaining;
            var legs = Legs(corners);
            // summed in the same order as walking the corners, so the figure is the same to the bit
            var d = FlatDistance(_position, corners[_corner]);
            for (var i = _corner + 1; i < corners.Count; i++) d += legs[i];
            _remainingFrom = _position;
            _remainingCorner = _corner;
            _remainingClears = _path.Clears;
            _remaining = d;
            return d;
        }
    }

    /// <summary>
    /// Whether less than a distance is left along the path (always, without one), as
    /// <see cref="remainingDistance"/> tells it, reading only as much of the path as it takes: the way
    /// left is never shorter than the way to the corner ahead, so a walker short of that corner is not there.
    /// </summary>
    public bool IsRemainingLessThan(float inDistance)
    {
        if (_hasPath && _corner < _cornerCount && LeftAtLeast() >= inDistance) return false;
        return remainingDistance < inDistance;
    }

    /// <summary>
    /// The way to the corner ahead: never more than <see cref="remainingDistance"/> (the legs after it only add
    /// to it, and adding what is not negative never rounds a sum down). Only with a path and a corner ahead.
    /// </summary>
    private float LeftAtLeast() => FlatDistance(_position, _aim);

    /// <summary>Walks toward a corner of the path it holds now (its aim and count taken from the path).</summary>
    private void AimAt(int inCorner)
    {
        var corners = _path.CornerList;
        _corner = inCorner;
        _cornerCount = corners.Count;
        _aim = inCorner < corners.Count ? corners[inCorner] : default;
    }

    /// <summary>The length of each leg of the path (leg i ends at corner i), measured once for each new set of corners.</summary>
    private float[] Legs(List<Vector3> inCorners)
    {
        if (_legsClears == _path.Clears && _legsCount == inCorners.Count) return _legs;
        if (_legs.Length < inCorners.Count) _legs = new float[Math.Max(inCorners.Count, _legs.Length * 2)];
        for (var i = 1; i < inCorners.Count; i++) _legs[i] = Vector3.Distance(inCorners[i - 1], inCorners[i]);
        _legsClears = _path.Clears;
        _legsCount = inCorners.Count;
        return _legs;
    }

    private float[] _legs = new float[8];
    private int _legsClears = -1;
    private int _legsCount = -1;
    private Vector3 _remainingFrom;
    private int _remainingCorner = -1;
    private int _remainingClears;
    private float _remaining;

    /// <summary>Finds a path to a point (taken to the nearest mesh point) and starts walking it.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isOnNavMesh)
        {
            Log.Warning($"[Nav] '{name}' cannot walk to {target}: it is not on the navigation mesh");
            return false;
        }
        if (!NavMesh.CalculatePath(_position, target, areaMask, _path, radius))
        {
            ResetPath();
            return false;
        }
        _hasPath = true;
        AimAt(_path.CornerList.Count > 1 ? 1 : 0);
        _destination = _path.CornerList[^1];
        return true;
    }

    /// <summary>Follows a path computed before.</summary>
    public bool SetPath(NavMeshPath newPath)
    {
        if (newPath.status == NavMeshPathStatus.PathInvalid || newPath.CornerList.Count == 0 || !isOnNavMesh)
        {
            ResetPath();
            return false;
        }
        _path.ClearCorners();
        _path.CornerList.AddRange(newPath.CornerList);
        _path.status = newPath.status;
        _hasPath = true;
        AimAt(_path.CornerList.Count > 1 ? 1 : 0);
        _destination = _path.CornerList[^1];
        return true;
    }

    /// <summary>A path from where it stands to a point, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result) =>
        isOnNavMesh && NavMesh.CalculatePath(_position, target, areaMask, result, radius);

    /// <summary>Forgets the path; it stops where it is.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _path.ClearCorners();
        AimAt(0);
        velocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    /// <summary>Jumps to the mesh point nearest a position, dropping the path; false when no mesh is near.</summary>
    public bool Warp(Vector3 newPosition)
    {
        ResetPath();
        var mesh = NavMesh.Current;
        _meshVersion = NavMesh.Version;
        if (mesh is null || !mesh.ClosestPoint(newPosition, WarpReach, areaMask, out var p, out var tri))
        {
            _triangle = -1;
            Stand(newPosition);
            transform.position = newPosition;
            return false;
        }
        _triangle = tri;
        Stand(p);
        PutObject(p);
        return true;
    }

    /// <summary>Moves by an offset along the mesh (it slides along walls).</summary>
    public void Move(Vector3 offset)
    {
        if (!isOnNavMesh) return;
        Stand(NavMesh.Current!.MoveAlongSurface(_triangle, _position, _position + offset, out _triangle));
        if (updatePosition) PutObject(_position);
    }

    /// <summary>Stops walking (the path stays).</summary>
    public void Stop() => isStopped = true;

    /// <summary>Walks on.</summary>
    public void Resume() => isStopped = false;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        NavMeshCrowd.Add(this);
        _meshVersion = -1;
        _triangle = -1;
        if (!isOnNavMesh) Log.Warning($"[Nav] '{name}' is not close enough to the navigation mesh");
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        NavMeshCrowd.Remove(this);
        ResetPath();
        _triangle = -1;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => NavMeshCrowd.Remove(this); // gone without being switched off first: the crowd lets it go too

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        // a copy keeps the settings but finds its own place, path and slot in the crowd
        CrowdSlot = -1;
        _path.ClearCorners();
        AimAt(_corner);
        _hasPath = false;
        _triangle = -1;
        _meshVersion = -1;
        _turnStamp = 0;
    }

    private const float WarpReach = 5f;

    /// <summary>Finds its triangle again when the mesh changed or its object was moved by hand.</summary>
    private void EnsurePlaced() => PlacedOn();

    /// <summary>
    /// <see cref="EnsurePlaced"/>, giving the mesh it placed the agent on (null without one): a step asks for
    /// the mesh right after, and the mesh is looked up once.
    /// </summary>
    private NavMeshData? PlacedOn()
    {
        var mesh = NavMesh.Current;
        if (mesh is null)
        {
            _triangle = -1;
            return null;
        }
        // nothing has touched the object since the agent last placed or read it: it stands where the agent left it
        if (_meshVersion == NavMesh.Version && _triangle >= 0 && transform.Version == _placedVersion && baseOffset == _placedOffset) return mesh;
        Place(mesh);
        return mesh;
    }

    /// <summary>The agent was moved or the mesh changed: where it stands is read again.</summary>
    private void Place(NavMeshData mesh)
    {
        var objectPos = transform.position - new Vector3(0, baseOffset, 0);
        var moved = updatePosition && _triangle >= 0 && FlatDistance(objectPos, _position) > 1e-3f;
        if (_meshVersion == NavMesh.Version && !moved && (_triangle >= 0 || objectPos == _lastTried))
        {
            Placed();
            return;
        }
        _meshVersion = NavMesh.Version;
        _lastTried = objectPos;
        if (mesh.ClosestPoint(objectPos, WarpReach, areaMask, out var p, out var tri))
        {
            _triangle = tri;
            Stand(p);
            if (updatePosition)
            {
                PutObject(p);
                return;
            }
        }
        else
        {
            _triangle = -1;
            Stand(objectPos);
        }
        Placed();
    }

    /// <summary>Puts the object at a mesh position, raised by the base offset, and notes the placement as the agent's own.</summary>
    private void PutObject(Vector3 inPosition)
    {
        var held = inPosition + new Vector3(0, baseOffset, 0);
        transform.position = held;
        Placed(held);
    }

    private int _placedVersion = -1;
    private float _placedOffset;

    /// <summary>Notes the object's placement as the agent's own after it read it (where it stands is not its to know).</summary>
    private void Placed() => Placed(new Vector3(float.NaN));

    /// <summary>Notes the object's placement as the agent's own after it put it at a world position.</summary>
    private void Placed(Vector3 inHeld)
    {
        _placedVersion = transform.Version;
        _placedOffset = baseOffset;
        _held = inHeld;
    }

    // where the agent last put its object (NaN when it only read it): untouched since, it still stands there
    private Vector3 _held = new(float.NaN);

    private Vector3 _lastTried = new(float.NaN);

    /// <summary>Where it stands on the mesh from now on; the crowd is told.</summary>
    private void Stand(Vector3 inAt)
    {
        _position = inAt;
        NavMeshCrowd.Moved(this, inAt);
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
