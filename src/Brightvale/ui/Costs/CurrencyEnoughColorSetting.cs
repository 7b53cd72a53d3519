using Brightvale.Engine.Core;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.Costs;

/// <summary>The enough and not-enough text colours several price widgets share.</summary>
public class CurrencyEnoughColorSetting : Behaviour
{
    [TextColorMenu("Enough")] public int ColorEnough;
    [TextColorMenu("Not enough")] public int ColorNotEnough;
}
