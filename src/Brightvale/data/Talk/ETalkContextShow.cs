namespace Brightvale.Data.Talk;

/// <summary>How a line's text appears.</summary>
public enum ETalkContextShow
{
    WordByWord = 0,
    FadeInFadeOut = 1,
    FadeIn = 2,
    FadeOut = 3,
    Show = 4,
}
