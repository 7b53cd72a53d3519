using Brightvale.Data.Enums;
using Brightvale.Engine.Storage;

namespace Brightvale.Data.Records;

/// <summary>
/// A taste: one liking per <see cref="EFavoriteType"/> (0 = does not like it), stored as
/// {"ListFavorite": [drink, sweet, salty, shopping, entertainment]}. The list always holds exactly one
/// entry per kind: short stored lists read as padded with zeros, long ones lose their tail.
/// </summary>
[Serializable]
public class FavoriteData : ISerializationCallbackReceiver
{
    private static int _favoriteCount;

    public List<int> ListFavorite = [];

    public FavoriteData() => CheckFavoriteCount();

    /// <summary>The number of favourite kinds.</summary>
    public static int FavoriteCount => _favoriteCount > 0 ? _favoriteCount : _favoriteCount = Enum.GetValues<EFavoriteType>().Length;

    /// <summary>Pads or trims the list to one entry per kind.</summary>
    public void CheckFavoriteCount()
    {
        ListFavorite ??= [];
        while (ListFavorite.Count < FavoriteCount) ListFavorite.Add(0);
        while (ListFavorite.Count > FavoriteCount) ListFavorite.RemoveAt(ListFavorite.Count - 1);
    }

    /// <summary>Whether the kind is liked at all.</summary>
    public bool GetFavorite(EFavoriteType inType) => GetFavoriteValue(inType) > 0;

    public int GetFavoriteValue(EFavoriteType inType)
    {
        CheckFavoriteCount();
        var index = (int)inType;
        return index >= 0 && index < ListFavorite.Count ? ListFavorite[index] : 0;
    }

    public void SetFavorite(EFavoriteType inType, int inValue)
    {
        CheckFavoriteCount();
        var index = (int)inType;
        if (index >= 0 && index < ListFavorite.Count) ListFavorite[index] = inValue;
    }

    public void SetFavorite(int inType, int inValue) => SetFavorite((EFavoriteType)inType, inValue);

    public void SetData(FavoriteData? inOther)
    {
        ListFavorite = inOther?.ListFavorite is { } list ? [.. list] : [];
        CheckFavoriteCount();
    }

    public FavoriteData Clone()
    {
        var copy = new FavoriteData();
        copy.SetData(this);
        return copy;
    }

    /// <summary>The kinds both tastes like, in kind order; true when there is at least one.</summary>
    public bool Intersection(FavoriteData? inOther, out List<EFavoriteType> outTypes)
    {
        outTypes = [];
        if (inOther is null) return false;
        CheckFavoriteCount();
        inOther.CheckFavoriteCount();
        for (var i = 0; i < FavoriteCount; i++)
            if (ListFavorite[i] > 0 && inOther.ListFavorite[i] > 0) outTypes.Add((EFavoriteType)i);
        return outTypes.Count > 0;
    }

    /// <summary>The customer's likings summed over the kinds both tastes share.</summary>
    public static int GetIntersectionTotalValue(FavoriteData? inVendor, FavoriteData? inCustomer)
    {
        if (inVendor is null || inCustomer is null) return 0;
        inVendor.Intersection(inCustomer, out var kinds);
        return kinds.Sum(inCustomer.GetFavoriteValue);
    }

    public void OnBeforeSerialize() => CheckFavoriteCount();

    public void OnAfterDeserialize() => CheckFavoriteCount();
}
