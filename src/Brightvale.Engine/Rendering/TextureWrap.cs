namespace Brightvale.Engine.Rendering;

/// <summary>What texture coordinates outside [0, 1] sample.</summary>
public enum TextureWrap
{
    /// <summary>The edge pixels.</summary>
    Clamp,
    /// <summary>The image repeated.</summary>
    Repeat,
}
