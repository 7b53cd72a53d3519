using System.Numerics;

namespace Brightvale.Market.Cameras;

/// <summary>One finger on the screen this step: where it is and how far it moved since the last step, in screen pixels.</summary>
public readonly record struct CameraTouch(Vector2 Position, Vector2 DeltaPosition)
{
    public bool IsMoving => DeltaPosition != Vector2.Zero;
}
