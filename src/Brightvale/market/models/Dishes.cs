/*
 * Lists the stalls' dishes, and the order of that list also fixes where each picture sits on the
 * icon sheet. KitTextures paints entry i into cell i, and IconIndex finds the same number again
 * from a dish's icon. Moving an entry is therefore harmless to the pictures, but the sheet has 32
 * cells and entries beyond that are not painted. Find matches names exactly and returns null when
 * there is none.
 */
using Brightvale.Data.Enums;

namespace Brightvale.Market.Models;

/// <summary>The stalls the kit knows, four of each kind; their names are the stall template names.</summary>
public static class Dishes
{
    /// <summary>Every dish in icon-sheet order.</summary>
    public static IReadOnlyList<Dish> All { get; } = new Dish[]
    {
        new("Tea", EFavoriteType.Drink, DishIcon.Tea),
        new("Juice", EFavoriteType.Drink, DishIcon.Juice),
        new("Coffee", EFavoriteType.Drink, DishIcon.Coffee),
        new("BubbleTea", EFavoriteType.Drink, DishIcon.BubbleTea),
        new("Candy", EFavoriteType.Sweet, DishIcon.Candy),
        new("IceCream", EFavoriteType.Sweet, DishIcon.IceCream),
        new("Cake", EFavoriteType.Sweet, DishIcon.Cake),
        new("Donut", EFavoriteType.Sweet, DishIcon.Donut),
        new("Skewer", EFavoriteType.Salty, DishIcon.Skewer),
        new("Noodles", EFavoriteType.Salty, DishIcon.Noodles),
        new("Fries", EFavoriteType.Salty, DishIcon.Fries),
        new("Dumpling", EFavoriteType.Salty, DishIcon.Dumpling),
        new("Bags", EFavoriteType.Shopping, DishIcon.Bag),
        new("Hats", EFavoriteType.Shopping, DishIcon.Hat),
        new("Gifts", EFavoriteType.Shopping, DishIcon.Gift),
        new("Flowers", EFavoriteType.Shopping, DishIcon.Flower),
        new("Balloons", EFavoriteType.Entertainment, DishIcon.Balloon),
        new("StarGame", EFavoriteType.Entertainment, DishIcon.Star),
        new("RingToss", EFavoriteType.Entertainment, DishIcon.Target),
        new("Music", EFavoriteType.Entertainment, DishIcon.Music),
    };

    /// <summary>A dish by name, or null.</summary>
    public static Dish? Find(string name) => All.FirstOrDefault(d => d.Name == name);

    /// <summary>The dish's cell on the icon sheet.</summary>
    public static int IconIndex(Dish dish)
    {
        // Compares icons, not names, so the first entry with the icon wins; Skewer gives 8, the
        // first cell of the sheet's second row.
        for (var i = 0; i < All.Count; i++)
            if (All[i].Icon == dish.Icon) return i;
        // An icon missing from the list falls back to the first cell, Tea.
        return 0;
    }
}
