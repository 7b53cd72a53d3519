namespace Brightvale.Engine.Rendering;

/// <summary>How a sprite or text turns toward the camera that draws it.</summary>
public enum BillboardMode
{
    /// <summary>Placed by its object's rotation.</summary>
    None,
    /// <summary>Faces the camera fully, as the camera looks (always square to the view).</summary>
    FaceCamera,
    /// <summary>Turns about the vertical only, staying upright.</summary>
    Upright,
}
