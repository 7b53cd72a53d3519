namespace Brightvale.UI.Widgets;

/// <summary>Which clock a countdown's end time is on.</summary>
public enum ETimeZone
{
    Local = 0,
    Utc = 1,
}
