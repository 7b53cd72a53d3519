namespace Brightvale.Data.Talk;

/// <summary>Where a step's message box sits relative to its target.</summary>
public enum ETutorialMessageAlign
{
    Auto = 0,
    ForceUpper = 1,
    ForceBotton = 2,
}
