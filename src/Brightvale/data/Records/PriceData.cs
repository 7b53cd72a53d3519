using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Records;

/// <summary>What something costs: an amount of a currency, of an item or a token, or a watched ad.</summary>
[Serializable]
public class PriceData
{
    public EPriceType Type = EPriceType.None;

    /// <summary>The amount, for every type except gold.</summary>
    public int Price;

    /// <summary>The item id (<see cref="EPriceType.Item"/>) or token id (<see cref="EPriceType.Token"/>).</summary>
    public int ExtraId;

    /// <summary>The amount of a gold price.</summary>
    public BigNum BigNumPrice;

    /// <summary>Which rewarded ad a <see cref="EPriceType.WatchAd"/> price shows.</summary>
    public EAdType AdType = EAdType.None;

    public int ItemId
    {
        get => ExtraId;
        set => ExtraId = value;
    }

    public int TokenId
    {
        get => ExtraId;
        set => ExtraId = value;
    }

    /// <summary>The name of the means of payment.</summary>
    public string GetName() => Type switch
    {
        EPriceType.Item => GameDataManager.Instance?.GetItemData(ExtraId)?.Name ?? "",
        EPriceType.Token => GameDataManager.Instance?.GetTokenData(ExtraId)?.Name ?? "",
        EPriceType.None or EPriceType.Gold or EPriceType.Diamond or EPriceType.WatchAd or EPriceType.AdCoupon
            or EPriceType.GachaCoin or EPriceType.FriendCoin => DataText.Get(NameKey(Type)),
        _ => "",
    };

    /// <summary>The localised price text, such as a cost line in a confirmation question.</summary>
    public string GetPriceString()
    {
        var key = PriceStringKey(Type);
        return Type switch
        {
            EPriceType.None or EPriceType.WatchAd => DataText.Get(key),
            EPriceType.Gold => DataText.Format(key, DataText.Number(BigNumPrice)),
            EPriceType.Diamond or EPriceType.AdCoupon or EPriceType.GachaCoin or EPriceType.FriendCoin =>
                DataText.Format(key, Price.ToString(CultureInfo.InvariantCulture)),
            EPriceType.Item => DataText.Format(key, Price.ToString(CultureInfo.InvariantCulture),
                GameDataManager.Instance?.GetItemData(ExtraId)?.Name ?? ""),
            EPriceType.Token => DataText.Format(key, Price.ToString(CultureInfo.InvariantCulture),
                GameDataManager.Instance?.GetTokenData(ExtraId)?.Name ?? ""),
            _ => "",
        };
    }

    /// <summary>
    /// The icon-atlas sprite name of the means of payment; empty (the empty sprite) for none, a watched ad
    /// and an item or token without a row.
    /// </summary>
    public string GetIconName() => Type switch
    {
        EPriceType.Gold => GameDefine.IconGold,
        EPriceType.Diamond => GameDefine.IconDiamond,
        EPriceType.AdCoupon => GameDefine.IconAdCoupon,
        EPriceType.GachaCoin => GameDefine.IconGachaCoin,
        EPriceType.FriendCoin => GameDefine.IconFriendCoin,
        EPriceType.Item => GameDataManager.Instance?.GetItemData(ExtraId)?.Icon ?? "",
        EPriceType.Token => GameDataManager.Instance?.GetTokenData(ExtraId)?.Icon ?? "",
        _ => "",
    };

    /// <summary>The icon of the means of payment from the icon atlas; the empty sprite when it has none.</summary>
    public Sprite? GetIcon() => SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, GetIconName());

    public void SetData(PriceData? inOther) => RowCopy.Copy(inOther, this);

    public PriceData Clone() => RowCopy.Clone(this);

    /// <summary>The localisation key of a price text of the type.</summary>
    public static string PriceStringKey(EPriceType inType) => string.Format(CultureInfo.InvariantCulture, "PriceString_{0}", (int)inType);

    private static string NameKey(EPriceType inType) => string.Format(CultureInfo.InvariantCulture, "PriceName_{0}", (int)inType);
}
