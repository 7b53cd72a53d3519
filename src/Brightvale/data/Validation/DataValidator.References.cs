/*
 * Checks that the ids held in table rows name rows that exist, and that a few linked values agree.
 * CheckReferences walks every object inside each record and hands rewards, prices, conditions,
 * talks and periods to a check for their type. Ids that are plain fields of a record say nothing
 * about their target by type, so CheckSettingReferences and CheckTableReferences name them one by
 * one. Nearly all of it ends in Ref, which looks the id up in _rows, so the tables must be loaded
 * first. A new id field in a record needs its own Ref call here.
 */
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    /// <summary>
    /// Checks that an id names a row of the target table. With <paramref name="inZeroIsNone"/>, 0 means "none"
    /// and is fine. A target table whose file is missing is reported once, not at every reference.
    /// </summary>
    private void Ref(TableRow inRow, string inField, EGameDatas inTarget, int inId, bool inZeroIsNone = true)
    {
        // A table is absent from _rows when its file is missing or could not be parsed, and is
        // then passed over. One that was read but has no rows is still present, so references into
        // it are reported. With inZeroIsNone false, 0 is looked up like any other id.
        if (inZeroIsNone && inId == 0 || !Has(inTarget) || Exists(inTarget, inId)) return;
        Error(inRow, inField, $"names {inTarget} {inId}, which is not in the {inTarget} table");
    }

    private void CheckReferences()
    {
        foreach (var (table, rows) in _rows)
        {
            if (table == EGameDatas.Localize) continue;
            foreach (var row in rows)
                foreach (var (path, value) in ObjectWalker.Walk(row.Record))
                {
                    // Matching is by runtime type, so these objects are found at any depth the
                    // walker reaches, without listing the fields that hold them. Values of other
                    // types are passed over.
                    switch (value)
                    {
                        case RewardData reward:
                            CheckReward(row, path, reward);
                            break;
                        case PriceData price:
                            CheckPrice(row, path, price);
                            break;
                        case Condition condition:
                            CheckCondition(row, path, condition);
                            break;
                        case TalkData talk:
                            CheckTalk(row, path, talk);
                            break;
                        case ProductPeriodParam period:
                            CheckPeriod(row, path, period);
                            break;
                        case MissionMonitorData monitor:
                            Ref(row, Join(path, "TokenId"), EGameDatas.Token, monitor.TokenId);
                            break;
                    }
                }
        }
        CheckSettingReferences();
        CheckTableReferences();
    }

    /// <summary>
    /// An empty path gives the bare field name, so "" and "Id" make "Id", while "A" and "Id" make
    /// "A.Id".
    /// </summary>
    private static string Join(string inPath, string inField) => inPath.Length == 0 ? inField : inPath + "." + inField;

    private void CheckReward(TableRow inRow, string inPath, RewardData inReward)
    {
        // Reward types not listed here give null, and their Id is not looked up.
        EGameDatas? target = inReward.Type switch
        {
            ERewardType.Item => EGameDatas.Item,
            ERewardType.Vendor => EGameDatas.Vendor,
            ERewardType.Customer => EGameDatas.Customer,
            ERewardType.Chest => EGameDatas.Chest,
            ERewardType.Token => EGameDatas.Token,
            ERewardType.Decoration => EGameDatas.Decoration,
            _ => null,
        };
        // Once the type names a table, an Id of 0 does not count as "none" and is reported unless
        // a row has that id.
        if (target is { } table) Ref(inRow, Join(inPath, "Id"), table, inReward.Id, false);
    }

    private void CheckPrice(TableRow inRow, string inPath, PriceData inPrice)
    {
        // ExtraId is looked up only for item and token prices; for other types it is left
        // unchecked.
        if (inPrice.Type == EPriceType.Item) Ref(inRow, Join(inPath, "ExtraId"), EGameDatas.Item, inPrice.ExtraId, false);
        else if (inPrice.Type == EPriceType.Token) Ref(inRow, Join(inPath, "ExtraId"), EGameDatas.Token, inPrice.ExtraId, false);
    }

    private void CheckCondition(TableRow inRow, string inPath, Condition inCondition)
    {
        // The properties settled by these early returns do not use DataType. They must come before
        // the test of DataType below, or valid conditions on them would draw its warning.
        if (inCondition.Property == EConditionProperty.CustomersInvited) return;
        if (inCondition.Property == EConditionProperty.PlayerRank)
        {
            // Here the condition's Value, not its DataId, is what must name a row.
            Ref(inRow, Join(inPath, "Value"), EGameDatas.PlayerRank, inCondition.Value, false);
            return;
        }
        if (inCondition.Property == EConditionProperty.PlayerLevel) return;
        // Only these two tables can satisfy the remaining properties, so any other DataType gets a
        // warning whatever its DataId is.
        if (inCondition.DataType is EGameDatas.Vendor or EGameDatas.Customer)
            Ref(inRow, Join(inPath, "DataId"), inCondition.DataType, inCondition.DataId, false);
        else
            Warning(inRow, Join(inPath, "DataType"), $"a {inCondition.Property} condition on the {inCondition.DataType} table can never be met");
    }

    private void CheckTalk(TableRow inRow, string inPath, TalkData inTalk)
    {
        if (inTalk.SpeakerType == ETalkSpeaker.Vendor) Ref(inRow, Join(inPath, "SpeakerId"), EGameDatas.Vendor, inTalk.SpeakerId, false);
        if (inTalk.SpeakerType == ETalkSpeaker.Customer) Ref(inRow, Join(inPath, "SpeakerId"), EGameDatas.Customer, inTalk.SpeakerId, false);
        // Both sides of the talk may be left at 0, unlike the speaker, whose id must name a row
        // once its type is Vendor or Customer.
        Ref(inRow, Join(inPath, "LeftCustomerId"), EGameDatas.Customer, inTalk.LeftCustomerId);
        Ref(inRow, Join(inPath, "RightCustomerId"), EGameDatas.Customer, inTalk.RightCustomerId);
        // A null list counts as 0 and skips the loop, which is why the null-forgiving access
        // inside is sound. A null entry matches neither type and is passed over.
        for (var i = 0; i < (inTalk.ContextNames?.Count ?? 0); i++)
        {
            var name = inTalk.ContextNames![i];
            var field = Join(inPath, $"ContextNames[{i}].Id");
            if (name?.Type == ETalkContextName.Vendor) Ref(inRow, field, EGameDatas.Vendor, name.Id, false);
            if (name?.Type == ETalkContextName.Customer) Ref(inRow, field, EGameDatas.Customer, name.Id, false);
        }
    }

    private void CheckPeriod(TableRow inRow, string inPath, ProductPeriodParam inPeriod)
    {
        // PeriodIntParam is treated as a festival id only for these two period types, and then 0
        // is not accepted as "none". VendorId is checked for every type, with 0 allowed.
        if (inPeriod.Type is EShopPeriod.Festival or EShopPeriod.FestivalPrize)
            Ref(inRow, Join(inPath, "PeriodIntParam"), EGameDatas.Festival, inPeriod.PeriodIntParam, false);
        Ref(inRow, Join(inPath, "VendorId"), EGameDatas.Vendor, inPeriod.VendorId);
    }

    private void CheckSettingReferences()
    {
        foreach (var (row, setting) in Records<GameSettingTableData>(EGameDatas.GameSetting))
        {
            Ref(row, "DefaultMarketId", EGameDatas.Market, setting.DefaultMarketId, false);
            Ref(row, "DefaultPlayerIcon", EGameDatas.Customer, setting.DefaultPlayerIcon, false);
            Ref(row, "SystemFriendIcon", EGameDatas.Customer, setting.SystemFriendIcon);
            Ref(row, "FriendGameChestBig", EGameDatas.Chest, setting.FriendGameChestBig);
            Ref(row, "FriendGameChestSmall", EGameDatas.Chest, setting.FriendGameChestSmall);
            CheckGacha(row, "DailyFreeGachaPrizeData", setting.DailyFreeGachaPrizeData);
            CheckGacha(row, "GachaCoinPrizeData", setting.GachaCoinPrizeData);
            var visit = setting.CustomerVisitParam;
            // The last argument is true when the visit times are null or empty, so group 0 is
            // accepted only then. With two visit times listed, group 0 is looked up and reported
            // if no such row exists.
            if (visit is not null)
                Ref(row, "CustomerVisitParam.CustomerGroupId", EGameDatas.CustomerGroup, visit.CustomerGroupId, visit.ListVisitTime is not { Count: > 0 });
            for (var i = 0; i < (setting.DefaultDecorations?.Count ?? 0); i++)
            {
                var id = setting.DefaultDecorations![i];
                var field = $"DefaultDecorations[{i}]";
                Ref(row, field, EGameDatas.Decoration, id);
                // When nothing matches, FirstOrDefault gives a default tuple whose Record is null,
                // so an unknown id is reported by Ref alone and not a second time as a wrong type.
                var decoration = Records<DecorationTableData>(EGameDatas.Decoration).FirstOrDefault(d => d.Record.Id == id).Record;
                // The position in the list is the decoration type it serves: entry 2 must hold a
                // decoration whose EDecorationType value is 2.
                if (decoration is not null && (int)decoration.Type != i)
                    Error(row, field, $"decoration {id} is a {decoration.Type}, but this entry is the default for {(EDecorationType)i}");
            }
            var vendors = setting.BossStageTutorialVendorInfos?.ListInfo ?? [];
            // A null entry becomes id 0, which is not accepted as "none" here, so a hole in the
            // list is reported instead of skipped.
            for (var i = 0; i < vendors.Count; i++)
                Ref(row, $"BossStageTutorialVendorInfos.ListInfo[{i}].Id", EGameDatas.Vendor, vendors[i]?.Id ?? 0, false);
        }
    }

    private void CheckGacha(TableRow inRow, string inField, GachaPrizeData? inGacha)
    {
        if (inGacha is null) return;
        Ref(inRow, inField + ".NormalChestId", EGameDatas.Chest, inGacha.NormalChestId);
        Ref(inRow, inField + ".BigPrizeChestId", EGameDatas.Chest, inGacha.BigPrizeChestId);
        // Equal rates pass, which fixes the chance at that one value.
        if (inGacha.BasicRate > inGacha.MaxRate) Error(inRow, inField + ".BasicRate", "is above MaxRate; the chance is kept between the two");
    }

    private void CheckTableReferences()
    {
        foreach (var (row, rank) in Records<PlayerRankTableData>(EGameDatas.PlayerRank))
            Ref(row, "CustomerDropChestId", EGameDatas.Chest, rank.CustomerDropChestId);
        // Both customer tables hold the same record type, so one loop keeps their rules the same.
        foreach (var table in new[] { EGameDatas.Customer, EGameDatas.BossCustomer })
            foreach (var (row, customer) in Records<CustomerTableData>(table))
            {
                Ref(row, "DropChestId", EGameDatas.Chest, customer.DropChestId);
                Ref(row, "FriendlyItemId", EGameDatas.Item, customer.FriendlyItemId);
                // Festival customers must name a festival. The others may leave it at 0, but any
                // other id they give must still exist.
                Ref(row, "FestivalId", EGameDatas.Festival, customer.FestivalId, customer.Type != ECustomerType.Festival);
            }
        foreach (var (row, mission) in Records<CustomerMissionTableData>(EGameDatas.CustomerMission))
            Ref(row, "RewardCustomerId", EGameDatas.Customer, mission.RewardCustomerId, false);
        foreach (var (row, decoration) in Records<DecorationTableData>(EGameDatas.Decoration))
            Ref(row, "FestivalId", EGameDatas.Festival, decoration.FestivalId);
        foreach (var (row, festival) in Records<FestivalTableData>(EGameDatas.Festival))
            Ref(row, "TokenId", EGameDatas.Token, festival.TokenId, false);
        foreach (var (row, party) in Records<GardenPartyTableData>(EGameDatas.GardenParty))
        {
            // A missing RequireItem becomes 0 and passes as "none", whereas a null preview entry
            // below becomes 0 and is reported.
            Ref(row, "RequireItem.Id", EGameDatas.Item, party.RequireItem?.Id ?? 0);
            Ref(row, "Chest0", EGameDatas.Chest, party.Chest0);
            Ref(row, "Chest1", EGameDatas.Chest, party.Chest1);
            Ref(row, "Chest2", EGameDatas.Chest, party.Chest2);
            for (var tier = 0; tier < GardenPartyTableData.ChestCount; tier++)
            {
                var previews = party.GetChestPreview(tier) ?? [];
                for (var i = 0; i < previews.Count; i++)
                    Ref(row, $"ListChestPreview{tier}[{i}].Id", EGameDatas.Item, previews[i]?.Id ?? 0, false);
            }
        }
        foreach (var (row, stage) in Records<BossStageTableData>(EGameDatas.BossStage))
        {
            // The boss, the sidekicks and the wave entries are all looked up in BossCustomer, not
            // Customer. The boss is required, while each sidekick slot may be 0.
            Ref(row, "BossId", EGameDatas.BossCustomer, stage.BossId, false);
            Ref(row, "SideKickId00", EGameDatas.BossCustomer, stage.SideKickId00);
            Ref(row, "SideKickId01", EGameDatas.BossCustomer, stage.SideKickId01);
            Ref(row, "SideKickId02", EGameDatas.BossCustomer, stage.SideKickId02);
            Ref(row, "SideKickId03", EGameDatas.BossCustomer, stage.SideKickId03);
            Ref(row, "DropChestId", EGameDatas.Chest, stage.DropChestId);
            // UnlockType decides which table RequireId points into. A rank of 0 means no
            // requirement, but a customer id must always name a row.
            if (stage.UnlockType == EBossStageUnlockType.PlayerRank) Ref(row, "RequireId", EGameDatas.PlayerRank, stage.RequireId);
            else Ref(row, "RequireId", EGameDatas.Customer, stage.RequireId, false);
            for (var w = 0; w < (stage.ListWaveData?.Count ?? 0); w++)
            {
                // A null wave counts as having no entries, but a null entry within a wave is
                // reported as id 0.
                var entries = stage.ListWaveData![w]?.ListCustomer ?? [];
                for (var i = 0; i < entries.Count; i++)
                    Ref(row, $"ListWaveData[{w}].ListCustomer[{i}].Id", EGameDatas.BossCustomer, entries[i]?.Id ?? 0, false);
            }
        }
    }
}
