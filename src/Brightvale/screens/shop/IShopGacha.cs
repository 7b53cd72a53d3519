using Brightvale.Engine.Core;

namespace Brightvale.Screens.Shop;

/// <summary>What the shop asks of the gacha beside it; the game base hands it in.</summary>
public interface IShopGacha
{
    /// <summary>Starts today's free draw; false when none is left, its cool-down runs or a draw is running.</summary>
    bool DoDailyFreeGacha();

    /// <summary>Opens the draws' rate panel.</summary>
    void ShowRates();

    /// <summary>Puts the coin gacha's controls into the shop's page; none when there is no gacha.</summary>
    GameObject? BuildCoinMachine(Transform inParent, System.Numerics.Vector2 inSize);
}
