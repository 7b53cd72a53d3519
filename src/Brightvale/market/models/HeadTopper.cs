namespace Brightvale.Market.Models;

/// <summary>What sits on a figure's head.</summary>
public enum HeadTopper { None, CatEars, RoundEars, LongEars, Tuft, Cap, Leaf }
