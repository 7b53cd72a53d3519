using Brightvale.Data.Conditions;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;

namespace Brightvale.Player.Items;

/// <summary>How many of one item the player holds, and whether it was ever had. Stored under "ItemInfos.{id}".</summary>
[Serializable]
public class ItemInfo : BaseIdInfo, IConditionProperties
{
    public int Amount;
    public bool Discovered;

    [NonSerialized] public ItemTableData? Data;

    public void SetAmount(int inAmount)
    {
        Amount = Math.Max(0, inAmount);
        Discovered = true;
        Save();
    }

    public void AddAmount(int inAmount)
    {
        Discovered = true;
        Amount = (int)Math.Clamp((long)Amount + inAmount, 0, int.MaxValue);
        Save();
    }

    public bool UseAmount(int inAmount)
    {
        if (inAmount <= 0 || Amount < inAmount) return false;
        Amount -= inAmount;
        Save();
        return true;
    }

    public bool IsEnough(int inAmount) => inAmount > 0 && Amount >= inAmount;

    public void Save() => PlayerItems.SaveInfo(this);

    // Conditions never measure items; the amount stands in where a number is asked.
    public int GetAmount() => Amount;

    public int GetLevel() => 0;

    public int GetRank() => 0;

    public int GetFriendly() => 0;

    public bool GetUnlocked() => Amount > 0;

    public int GetPlayerLevel() => 0;

    public int GetPlayerRank() => 0;
}
