namespace Brightvale.UI.Panels;

/// <summary>A quarter of the screen (screen y grows upwards).</summary>
public enum EScreenQuadrant
{
    Q1RightTop = 0,
    Q2LeftTop = 1,
    Q3LeftBottom = 2,
    Q4RightBottom = 3,
}
