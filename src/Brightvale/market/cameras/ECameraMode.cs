namespace Brightvale.Market.Cameras;

/// <summary>How the market camera is controlled each fixed step.</summary>
public enum ECameraMode
{
    /// <summary>No control: screens place the camera with go-to-anchor moves.</summary>
    None = 0,

    /// <summary>Follows the anchor's camera pose.</summary>
    FollowAnchor = 1,

    /// <summary>Zoom and rotate around the target, no pan.</summary>
    FreeZoomRotate = 2,

    /// <summary>Pan, zoom and rotate.</summary>
    Free = 3,

    /// <summary>As <see cref="FreeZoomRotate"/>; entering it takes over the current distance and rotation.</summary>
    Photo = 4,
}
