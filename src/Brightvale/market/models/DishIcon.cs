namespace Brightvale.Market.Models;

/// <summary>The pictures the stall signs can show.</summary>
public enum DishIcon
{
    Tea, Juice, Coffee, BubbleTea,
    Candy, IceCream, Cake, Donut,
    Skewer, Noodles, Fries, Dumpling,
    Bag, Hat, Gift, Flower,
    Balloon, Star, Target, Music,
}
