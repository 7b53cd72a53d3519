using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Screens.Shop;

/// <summary>The shop's way to the gacha; until the game base sets it there is no draw to start.</summary>
public static class ShopGacha
{
    private static IShopGacha _current = new None();

    public static IShopGacha Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    public sealed class None : IShopGacha
    {
        public bool DoDailyFreeGacha()
        {
            Log.Info("[Shop] No gacha to draw from");
            return false;
        }

        public void ShowRates() => Log.Info("[Shop] No gacha rates to show");

        public GameObject? BuildCoinMachine(Transform inParent, Vector2 inSize) => null;
    }
}
