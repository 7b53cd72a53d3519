using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.Data;

/// <summary>Game-wide constants: resource folders, icon sprite names, colour keys and developer labels.</summary>
public static class GameDefine
{
    public const string SoundPrefabPath = "AudioPrefabs/";
    public const string MusicPrefabPath = "MusicPrefabs/";
    public const string WaterMarkPath = "WaterMarks/";
    public const string GameDevPrefabPath = "Prefabs/";
    public const string ShopPrefabPath = "Prefabs/Shop/";
    public const string FestivalPrefabPath = "Prefabs/Festival/";
    public const string MarketModelPath = "Prefabs/MarketModel/";
    public const string VendorModelPath = "Prefabs/VendorModel/";
    public const string CustomerModelPath = "Prefabs/Customer/";
    public const string DecorationPath = "Prefabs/Decoration/";
    public const string TutorialPath = "Prefabs/Tutorial/";

    public const string ColorEnough = "Color_Enough";
    public const string ColorNotEnough = "Color_NotEnough";

    public const string IconGold = "IconGold";
    public const string IconDiamond = "IconDiamond";
    public const string IconExp = "IconExp";
    /// <summary>Empty: a token's icon comes from its table row.</summary>
    public const string IconToken = "";
    public const string IconAdCoupon = "IconAdCoupon";
    public const string IconGachaCoin = "IconGachaCoin";
    public const string IconCustomerFriendly = "IconCF";
    public const string IconVipDay = "IconVipDay";
    public const string IconOfflineIncomeMinutes = "IconTime";
    public const string IconFriendCoin = "IconFriendCoin";

    public const string UIGold = "UIGold";
    public const string UIDiamond = "UIDiamond";
    public const string UIExp = "UIExp";
    public const string UIToken = "UIToken";
    public const string UIAdCoupon = "UIAdCoupon";
    public const string UIItemGroup = "UIItemGroup";
    public const string UIVendorGroup = "UIVendorGroup";
    public const string UICustomerGroup = "UICustomerGroup";
    public const string UICustomerFriendly = "UICF";
    public const string UIGachaCoin = "UIGachaCoin";
    public const string UIVipDay = "UIVipDay";
    public const string UIOfflineIncomeMinutes = "UITime";
    public const string UIFriendCoin = "UIFriendCoin";

    /// <summary>
    /// The time service of the network check's time adjustment (nothing calls it). The host is ours to
    /// choose; this one never resolves, so a stray call fails fast instead of reaching a stranger.
    /// </summary>
    public const string TimeServerUrl = "https://time.brightvale.invalid/date?format=YYYY/MM/DD hh:mm:ss";

    /// <summary>
    /// Panel types left out when the conversation panel saves the root canvas's state. The conversation
    /// panel lives above the tables, so it adds its own type here when it is first built.
    /// </summary>
    public static readonly List<Type> DefaultCanvasExcludeType = [];

    /// <summary>Developer labels, one per <see cref="EMissionType"/> value in value order.</summary>
    public static readonly string[] MissionTypeStrings =
    [
        "商團認證達N級(R)",
        "經營等級達N級(R)",
        "擁有1星攤位數達N個(R)",
        "擁有2星攤位數達N個(R)",
        "擁有3星攤位數達N個(R)",
        "擁有普通顧客達N位(R)",
        "擁有稀有顧客達N位(R)",
        "擁有傳奇顧客達N位(R)",
        "擁有攤位數達N個(R)",
        "擁有顧客數達N位(R)",
        "顧客總友好度達N級(R)",
        "指定顧客友好度達N(R)",
        "指定攤位等級達N(R)",
        "指定攤位Rank達N(R)",
        "攤位總收益達N(R)",
        "分享任一照片N次(C)",
        "分享指定顧客照片N次(C)",
        "分享指定攤商照片N次(C)",
        "攻略任一貴賓成功N次(C)",
        "攻略指定貴賓成功N次(C)",
        "挑戰任一貴賓N次(C)",
        "挑戰指定貴賓N次(C)",
        "每日首次登入遊戲次數(C)",
        "拜訪好友N次(C)",
        "消耗金幣N次(C)",
        "消耗鑽石N次(C)",
        "任一顧客友好度升級N次(C)",
        "任一攤商Rank升級N次(C)",
        "指定攤位Rank升級N次(C)",
        "任一攤商Level升級N次(C)",
        "指定攤位Level升級N次(C)",
        "任一顧客頭上代幣收集N次(C)",
        "指定顧客頭上代幣收集N次(C)",
        "遊玩遊戲達N分鐘(C)",
        "領取贊助箱N次(C)",
        "獲得金幣達N(C)",
        "觀看廣告N次(C)",
        "抽籤N次(C)",
        "免費轉蛋抽N次(C)",
        "夜光轉蛋抽N次(C)",
        "任一顧客頭上點擊次(c)",
        "指定顧客頭上點擊次(C)",
        "參加遊園會次數(C)",
        "遊玩大胃王N次(C)",
        "大胃王中級關卡達S級N次(C)",
        "大胃王高級關卡達S級N次(C)",
        "大胃王所有關卡達S級N次(C)",
    ];

    /// <summary>Developer labels, one per <see cref="EAdType"/> value in value order.</summary>
    public static readonly string[] AdTypeStrings =
    [
        "無",
        "廣告:每日免費轉蛋",
        "廣告:挑戰補充",
        "遊戲:挑戰冷卻(不使用)",
        "廣告:園遊會兩倍(0)",
        "廣告:離線兩倍(0)",
        "廣告:免費鑽石",
        "廣告:免費代幣",
        "廣告:免費夜光幣",
        "遊戲:系統好友冷卻",
        "遊戲:大胃王",
    ];

    private static readonly Color FallbackEnough = Color.FromHex("#3DBE6B");
    private static readonly Color FallbackNotEnough = Color.FromHex("#E5484D");

    /// <summary>
    /// The colour for an amount that suffices, or one that falls short, from the colour settings. A palette
    /// without the entry gets the look's own good and bad colours rather than the palette's first colour,
    /// so a shortfall never shows as if it were enough.
    /// </summary>
    public static Color GetEnoughColor(bool inEnough)
    {
        var name = inEnough ? ColorEnough : ColorNotEnough;
        var palette = ColorSetting.Instance;
        if (ColorSetting.NameToIndex(palette.ColorNames, name) >= 0) return palette.GetColor(name);
        return inEnough ? FallbackEnough : FallbackNotEnough;
    }

    /// <summary>"#" and the colour as eight upper-case hex digits, red, green, blue, alpha.</summary>
    public static string GetEnoughColorString(bool inEnough) => ColorToString(GetEnoughColor(inEnough));

    /// <summary>"#RRGGBBAA" in upper-case hex.</summary>
    public static string ColorToString(Color inColor) => "#" + inColor.ToHex();

    /// <summary>The inline sprite name of a currency price type; empty for the others.</summary>
    public static string GetPriceUI(EPriceType inType) => inType switch
    {
        EPriceType.Gold => UIGold,
        EPriceType.Diamond => UIDiamond,
        EPriceType.AdCoupon => UIAdCoupon,
        EPriceType.GachaCoin => UIGachaCoin,
        EPriceType.FriendCoin => UIFriendCoin,
        _ => "",
    };

    /// <summary>The icon sprite name of a currency price type; empty for the others (items and tokens
    /// take their icons from their rows).</summary>
    public static string GetPriceIcon(EPriceType inType) => inType switch
    {
        EPriceType.Gold => IconGold,
        EPriceType.Diamond => IconDiamond,
        EPriceType.AdCoupon => IconAdCoupon,
        EPriceType.GachaCoin => IconGachaCoin,
        EPriceType.FriendCoin => IconFriendCoin,
        _ => "",
    };
}
