using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Scene;

public partial class GameMarketModel
{
    /// <summary>A random point of the list; a default point for an empty list.</summary>
    public GamePoint GetRandomPoint(List<GamePoint>? inList) =>
        inList is { Count: > 0 } ? inList[RandomSource.Range(0, inList.Count)] : new GamePoint();

    public GamePoint GetRandomEntry() => GetRandomPoint(ListEntry);

    public GamePoint GetRandomExit() => GetRandomPoint(ListExit);

    public GamePoint? GetPoint(List<GamePoint>? inList, int inIndex) =>
        inList is not null && inIndex >= 0 && inIndex < inList.Count ? inList[inIndex] : null;

    /// <summary>The world position of a random point of that kind; zero for None.</summary>
    public Vector3 GetRandomPointPosition(EMarketPointType inType) =>
        PointList(inType) is { } list ? GetRandomPoint(list).GetPosition(transform) : Vector3.Zero;

    public Vector3 GetPointPosition(EMarketPointType inType, int inIndex) =>
        GetPoint(PointList(inType), inIndex)?.GetPosition(transform) ?? Vector3.Zero;

    public void SetPointPosition(EMarketPointType inType, int inIndex, Vector3 inWorldPosition) =>
        GetPoint(PointList(inType), inIndex)?.SetPosition(transform, inWorldPosition);

    /// <summary>The evacuation point nearest the position (the first of equally near ones); zero without any.</summary>
    public Vector3 GetNearestEvacuationPoint(Vector3 inPosition)
    {
        var nearest = Vector3.Zero;
        var best = float.PositiveInfinity;
        foreach (var point in ListEvacuation)
        {
            if (point is null) continue;
            var position = point.GetPosition(transform);
            var distance = Vector3.Distance(position, inPosition);
            if (distance >= best) continue;
            best = distance;
            nearest = position;
        }
        return nearest;
    }

    private List<GamePoint>? PointList(EMarketPointType inType) => inType switch
    {
        EMarketPointType.Entry => ListEntry,
        EMarketPointType.Exit => ListExit,
        EMarketPointType.Evacuation => ListEvacuation,
        _ => null,
    };
}
