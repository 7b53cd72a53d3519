/*
 * Labels a way point's easing; PathData samples by the point's AniCurvePosition instead.
 */
namespace Brightvale.Framework.Paths;

public enum EPathCurveType
{
    EaseInAndOut = 0,
    Linear = 1,
    Custom = 2,
}
