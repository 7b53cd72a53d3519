/*
 * Carries what PathData.GetLerpInfoByTime works out, from wrapped time through segment to pose;
 * PathPlayer swaps in a new one per sample.
 */
using System.Numerics;

namespace Brightvale.Framework.Paths;

/// <summary>A path sampled at a time.</summary>
[Serializable]
public sealed class PathLerpInfo
{
    public float TotalTime;
    public float TotalPlayTime;
    public float PlayTime;
    public EPathAfterLoop AfterLoop;
    public bool IsYoyoInvers;
    public bool IsLoopPath;
    public int WayPointIndex;
    public float WayPointRate;
    public float RateInWayPoint;
    /// <summary>
    /// RateInWayPoint over WayPointRate, or 0 for a zero share: 0.1 into a 0.4 share gives 0.25.
    /// </summary>
    public float LerpRateInWayPoint;
    public float AniLerpRateInWayPoint;
    public Vector3 Position;
    public Quaternion PathDirection = Quaternion.Identity;
    public Quaternion Rotation = Quaternion.Identity;
}
