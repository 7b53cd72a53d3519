namespace Brightvale.Data.Talk;

/// <summary>The corner of the target where the pointing finger sits.</summary>
public enum ETutorialFingerAlign
{
    LeftUpper = 0,
    LeftBottom = 1,
    RightUpper = 2,
    RightBottom = 3,
    Hide = 4,
}
