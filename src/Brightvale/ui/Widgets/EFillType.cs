namespace Brightvale.UI.Widgets;

/// <summary>Whether a countdown bar fills as time passes or empties.</summary>
public enum EFillType
{
    FillUp = 0,
    Countdown = 1,
}
