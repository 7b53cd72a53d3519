using System.Globalization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Drop;

/// <summary>
/// One possible drop of a list: a thing (by type and id), a gold amount, or an amount range inside a
/// <see cref="DropAmount"/>. Rolls read only <see cref="TotalRate"/>.
/// </summary>
[Serializable]
public class DropUnit
{
    /// <summary>The top of every roll.</summary>
    public const double RandomBase = 100.0;

    /// <summary>The editor's names of the sixteen types, in type order.</summary>
    public static readonly string[] DropTypeStrings =
    [
        "金幣", "鑽石", "玩家經驗", "道具", "道具組", "攤商", "攤商組", "顧客",
        "顧客組", "顧客友好", "代幣", "廣告券", "轉蛋幣", "Vip天數", "裝飾", "好友幣",
    ];

    public EDropType Type;

    /// <summary>The id, or the lower end of an amount range.</summary>
    public int Value;

    /// <summary>The upper end (exclusive) of an amount range; at or below <see cref="Value"/> there is no range.</summary>
    public int ValueRange;

    /// <summary>The gold of a gold unit.</summary>
    public BigNum Gold;

    /// <summary>The designer's weight within the list.</summary>
    public float Weight = 1f;

    /// <summary>This unit's share of its list, in percent.</summary>
    public float Rate;

    /// <summary>The running sum of <see cref="Rate"/> up to this unit; the last unit holds 100.</summary>
    public float TotalRate;

    /// <summary><see cref="Rate"/> as "{0:F2}%".</summary>
    public string RatePercent = "";

    /// <summary>The amount drawn for a rolled unit.</summary>
    [NonSerialized] public int Amount;

    /// <summary>Counted by the drop test tools.</summary>
    [NonSerialized] public int DropTimes;

    /// <summary>Whether two units are of one kind: the same type and, for things with an id, the same id.</summary>
    public bool SameType(DropUnit? inOther)
    {
        if (inOther is null || !IsKnownType(Type) || inOther.Type != Type) return false;
        return !KindNeedsValue(Type) || inOther.Value == Value;
    }

    /// <summary>A new unit with only this unit's type and value.</summary>
    public DropUnit MakeSameUnit() => new() { Type = Type, Value = Value };

    /// <summary><see cref="Value"/>, plus a draw below the range's width when a range is set.</summary>
    public int GetRandomValue() =>
        ValueRange > Value ? Value + DropRandom.Range(0, ValueRange - Value) : Value;

    public DropUnit Clone()
    {
        var copy = new DropUnit();
        copy.SetData(this);
        return copy;
    }

    public void SetData(DropUnit? inOther)
    {
        if (inOther is null) return;
        Type = inOther.Type;
        Value = inOther.Value;
        ValueRange = inOther.ValueRange;
        Gold = inOther.Gold;
        Weight = inOther.Weight;
        Rate = inOther.Rate;
        TotalRate = inOther.TotalRate;
        RatePercent = inOther.RatePercent;
        Amount = inOther.Amount;
        DropTimes = inOther.DropTimes;
    }

    public override string ToString() => $"{Type}:{Value} x{Amount}";

    /// <summary>A rate as the editor writes it: "{0:F2}%".</summary>
    public static string FormatRate(float inRate) => string.Format(CultureInfo.InvariantCulture, "{0:F2}%", inRate);

    internal static bool IsKnownType(EDropType inType) => inType >= EDropType.Gold && inType <= EDropType.FriendCoin;

    /// <summary>Types whose units are told apart by their id.</summary>
    internal static bool KindNeedsValue(EDropType inType) => inType is EDropType.Item or EDropType.ItemGroup
        or EDropType.Vendor or EDropType.VendorGroup or EDropType.Customer or EDropType.CustomerGroup
        or EDropType.Token or EDropType.Decoration;

    internal static bool IsGroupType(EDropType inType) =>
        inType is EDropType.ItemGroup or EDropType.VendorGroup or EDropType.CustomerGroup;
}
