namespace Brightvale.Modes.Gacha;

/// <summary>The kinds of gacha draw.</summary>
public enum EGachaType
{
    DailyFreeGacha = 0,
    GachaCoin = 1,
    GachaCoin10 = 2,
}
