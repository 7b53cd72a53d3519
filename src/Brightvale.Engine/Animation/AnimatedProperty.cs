namespace Brightvale.Engine.Animation;

/// <summary>The part of a transform a track moves, always relative to the pose it had when first animated.</summary>
public enum AnimatedProperty
{
    /// <summary>Added to the rest position.</summary>
    LocalPosition,
    /// <summary>A turn by Euler degrees after the rest rotation.</summary>
    LocalEulerAngles,
    /// <summary>Multiplies the rest scale.</summary>
    LocalScale,
}
