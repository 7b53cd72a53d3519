namespace Brightvale.Screens.Profile;

/// <summary>The pages of the player panel.</summary>
public enum EPlayerPageType
{
    Rank = 0,
    Token = 1,
    Item = 2,
}
