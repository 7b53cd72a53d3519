/*
 * Pairs with a seat in TalkAction, where None makes the action unplayable.
 */
namespace Brightvale.Data.Talk;

/// <summary>What a seat does.</summary>
public enum ETalkSeatAction
{
    None = 0,
    FadeIn = 1,
    FadeOut = 2,
    Shake = 3,
    SlidIn = 4,
    SlidOut = 5,
    ShowLight = 6,
    ShowDark = 7,
}
