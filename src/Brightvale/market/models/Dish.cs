using Brightvale.Data.Enums;

namespace Brightvale.Market.Models;

/// <summary>What a stall sells: its name (the template's), its kind and the picture on its sign.</summary>
public sealed record Dish(string Name, EFavoriteType Kind, DishIcon Icon);
