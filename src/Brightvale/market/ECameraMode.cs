namespace Brightvale.Market;

// filled in by the customer side
/// <summary>How the market camera is controlled.</summary>
public enum ECameraMode
{
    None = 0,
    FollowAnchor = 1,
    FreeZoomRotate = 2,
    Free = 3,
    Photo = 4,
}
