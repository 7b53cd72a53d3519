/*
 * Shows one stage as a cell in the sliding row. BossStageChallenges.RefreshList gives the cell its
 * row through Refresh, which stores it and redraws; a later plain Refresh tests the requirement
 * again, so a cell can open after the player's rank changes. The name and the requirement exclude
 * each other: one root is active while the other is hidden.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.BossStage;

/// <summary>One stage in the row of stages: the boss's icon and name while unlocked, the requirement while locked.</summary>
public class BossStageElementUI : BasePageElementButton
{
    public const string UnknownBossName = "Who am I?";

    public GameObject? NameRoot;
    public Text? TextName;
    public GameObject? RequireRoot;
    public Text? MsgRequire;
    public EnumColor? EnumBgColor;

    public BossStageTableData? Data { get; private set; }

    /// <summary>Whether the shown stage is open to the player.</summary>
    public bool IsUnlocked => Data is not null && Data.IsRequireEnough();

    public void Refresh(BossStageTableData? inData)
    {
        Data = inData;
        Refresh();
    }

    public void Refresh()
    {
        if (Data is null) return;
        var unlocked = Data.IsRequireEnough();
        var boss = Data.GetBossData();
        UIHelper.SetText(TextName, boss?.Name ?? UnknownBossName);
        UIHelper.SetText(MsgRequire, RequireText(Data));
        UIHelper.SetActive(RequireRoot, !unlocked);
        UIHelper.SetActive(NameRoot, unlocked);
        // A locked cell can still become the current one, because ClickFirstButton sets it without
        // a click.
        Interactable = unlocked;
        // The index into the colours BuildCell sets: 0 is the disabled colour, 1 the card colour.
        UIHelper.SetEnum(EnumBgColor, unlocked ? 1 : 0);
        if (EngineObject.IsLive(IconColorMode)) IconColorMode.SetMode(unlocked ? EImageColorMode.Normal : EImageColorMode.Silhouette);
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, boss?.Icon ?? "");
    }

    /// <summary>The required customer's or rank's name in its message; empty when that row is missing.</summary>
    public static string RequireText(BossStageTableData inData)
    {
        var tables = GameDataManager.Instance;
        if (tables is null) return "";
        // RequireId is a customer id for this unlock type and a rank for the others, which fall
        // through to the rank lookup below.
        if (inData.UnlockType == EBossStageUnlockType.SpecialCustomer)
        {
            var customer = tables.GetCustomerData(inData.RequireId);
            return customer is null ? "" : LocalizeManager.Localize("Msg_CustomerRequire", customer.Name);
        }
        // The row is sought only to learn that the rank exists; the name comes from
        // GetPlayerRankName.
        var rank = tables.PlayerRankDatas.Find(r => r?.Rank == inData.RequireId);
        return rank is null ? "" : LocalizeManager.Localize("Msg_PlayerRankRequire", tables.GetPlayerRankName(inData.RequireId));
    }
}
