using System.Numerics;

namespace Brightvale.Engine.Navigation;

/// <summary>A path over the mesh: its corners from start to end, and how far it gets.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new();

    /// <summary>Counts the clears (every new set of corners starts with one), for what is worked out from the corners.</summary>
    internal int Clears { get; private set; }

    /// <summary>The corners from start to end (a copy).</summary>
    public Vector3[] corners => CornerList.ToArray();

    /// <summary>Whether the path is whole, partial or invalid.</summary>
    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>Copies as many corners as fit; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, CornerList.Count);
        CornerList.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Forgets the corners.</summary>
    public void ClearCorners()
    {
        Clears++;
        CornerList.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var l = 0f;
            for (var i = 1; i < CornerList.Count; i++) l += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return l;
        }
    }
}
