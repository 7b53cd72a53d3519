namespace Brightvale.Engine.Navigation;

/// <summary>Whether an agent keeps clear of other agents (any quality above none does the same simple separation).</summary>
public enum ObstacleAvoidanceType
{
    /// <summary>Walks through others; others still keep clear of it.</summary>
    NoObstacleAvoidance = 0,
    /// <summary>Keeps clear of others.</summary>
    LowQualityObstacleAvoidance = 1,
    /// <summary>Keeps clear of others.</summary>
    MedQualityObstacleAvoidance = 2,
    /// <summary>Keeps clear of others.</summary>
    GoodQualityObstacleAvoidance = 3,
    /// <summary>Keeps clear of others.</summary>
    HighQualityObstacleAvoidance = 4,
}
