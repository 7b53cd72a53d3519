namespace Brightvale.UI.Widgets;

/// <summary>What a countdown bar's text shows.</summary>
public enum ETextType
{
    Percentage = 0,
    LeftTime = 1,
}
