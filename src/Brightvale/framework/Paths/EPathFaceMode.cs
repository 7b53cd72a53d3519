namespace Brightvale.Framework.Paths;

/// <summary>How a path player turns its target.</summary>
public enum EPathFaceMode
{
    PathDirection = 0,
    LookatTransform = 1,
    PathRotation = 2,
    Path = 3,
}
