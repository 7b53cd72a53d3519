namespace Brightvale.Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>All the way to the destination.</summary>
    PathComplete,
    /// <summary>To the reachable point nearest the destination.</summary>
    PathPartial,
    /// <summary>No path.</summary>
    PathInvalid,
}
