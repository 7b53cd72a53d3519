using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>The one row of the CustomerCost table: the gold price of each invitation of a common customer.</summary>
[Serializable]
public class CustomerCostTableData : EditorRowData
{
    /// <summary>More prices than this are not built: a table asking for more is broken, not generous.</summary>
    public const int MaxTotalCount = 100_000;

    /// <summary>The number of prices, and so the most common invitations ever; recomputed when first used.</summary>
    public int TotalCount;

    public BigNum InviteDefaultCost;
    public List<InviteCostRate> InviteCostRates = [];

    /// <summary>The price of the invitation that follows n earlier ones, for n from 0 to <see cref="TotalCount"/> - 1.</summary>
    [NonSerialized] public BigNum[]? ArrayCost;

    /// <summary>1 + the counts of every step (steps of 0 or less add nothing).</summary>
    public void RefreshTotalCount()
    {
        long total = 1;
        foreach (var step in InviteCostRates ?? [])
            if (step is not null && step.Count > 0) total += step.Count;
        if (total > MaxTotalCount)
        {
            Log.Warning($"[Data] CustomerCost asks for {total} invitation prices; only {MaxTotalCount} are built");
            total = MaxTotalCount;
        }
        TotalCount = (int)total;
    }

    /// <summary>
    /// Builds the prices: the default first, then each step's factor applied once per further price. Each
    /// listed price has its mantissa cut to one decimal; the running price is not cut.
    /// </summary>
    public void RefreshArrayCost()
    {
        var count = Math.Clamp(TotalCount, 0, MaxTotalCount);
        var prices = new BigNum[count];
        if (count == 0)
        {
            ArrayCost = prices;
            return;
        }
        var running = InviteDefaultCost;
        prices[0] = InviteDefaultCost;
        var next = 1;
        foreach (var step in InviteCostRates ?? [])
        {
            if (step is null) continue;
            for (var i = 0; i < step.Count && next < count; i++)
            {
                running *= step.Rate;
                prices[next++] = CutToOneDecimal(running);
            }
        }
        // A stored total larger than the steps make keeps repeating the last price.
        for (; next < count; next++) prices[next] = prices[next - 1];
        ArrayCost = prices;
    }

    /// <summary>The price of the next common invitation after the given number of earlier ones.</summary>
    public BigNum GetCost(int inInvitedCount)
    {
        if (ArrayCost is null) RefreshArrayCost();
        var prices = ArrayCost!;
        if (prices.Length == 0) return InviteDefaultCost;
        return prices[Math.Clamp(inInvitedCount, 0, prices.Length - 1)];
    }

    private static BigNum CutToOneDecimal(BigNum inValue)
    {
        var tenths = Math.Truncate((float)inValue.NumPart * 10f);
        return new BigNum(tenths / 10.0, inValue.KcimalPart);
    }

    public override int GetId() => 1;
}
