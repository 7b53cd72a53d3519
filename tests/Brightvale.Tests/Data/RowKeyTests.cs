/*
 * Pins the names and order of the fields that each row type writes to JSON.
 * JsonShapeChecker.SerialisedFields lists the fields of a type, and the single theory compares
 * their names with a written list. Nothing is loaded or parsed here, so the test needs no tables
 * and no base class. When a field is added, removed, renamed or moved, the matching list has to
 * change with it, and so do the table files that use the key, because a value under an old name
 * would no longer reach its field.
 */
using Brightvale.Data.Drop;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Shop;
using Brightvale.Data.Tables;
using Brightvale.Data.Talk;
using Brightvale.Data.Validation;

namespace Brightvale.Tests.Data;

/// <summary>The JSON keys of the rows, in order: the contract with the table files.</summary>
public class RowKeyTests
{
    /// <summary>
    /// Each case gives a type and its keys, parted by exactly one space, since a second space would
    /// yield an empty name and fail. The sequences are compared element by element, so the order
    /// counts as well as the names. Keys are the field names as they stand, which is why
    /// TutorialVendorInfo has _level, _rank and _count with their underscores. Values worked out
    /// after loading do not appear: StageWaveData has no IsLastWave, CustomerCostTableData no
    /// ArrayCost and RewardData no IsNew. A new field of that kind must stay out of the serialised
    /// fields, or its type's case fails.
    /// </summary>
    [Theory]
    [InlineData(typeof(PriceData), "Type Price ExtraId BigNumPrice AdType")]
    [InlineData(typeof(RewardData), "Type Id Count Gold ExtraIntData")]
    [InlineData(typeof(DropUnit), "Type Value ValueRange Gold Weight Rate TotalRate RatePercent")]
    [InlineData(typeof(DropGroup), "Type Rate DropList DropAmount")]
    [InlineData(typeof(DropTableData), "LocalizeName LocalizeDescription Id Memo Icon Picture DropTable NotExpandInRewardPanel")]
    [InlineData(typeof(PlayerLevelTableData), "Level LevelExp TotalExp BaseAttack BaseHp")]
    [InlineData(typeof(PlayerRankTableData), "LocalizeName Rank RequirePlayerLevel RequireVendorsOwned RequireCustomersInvited RequireVendorsTotalAttack RequireGold RequireItem MaxPlacedVendors MaxPlacedCustomers DailyChestId MaxFriends CustomerDropChestId CustomerChestMax OfflineCustomerChestCount TokenIntervalSec TokenMax TokenOfflineIncomeMinutes VisitFriendCoin MaxGardenParties IconColor1 IconColor2 Icon")]
    [InlineData(typeof(VendorTableData), "LocalizeName LocalizeDescription Enable SortId Id Icon Picture ModelPrefab Favorite AttackParam MaxAttackParam TurnParam Rarity BigIcon SponsorUrl ShopOnly")]
    [InlineData(typeof(CustomerTableData), "LocalizeName LocalizeDescription Enable SortId Id Icon Picture ModelPrefab NavAgentParam Favorite HpWeight BaseDefense Type UnlockConditions Discovered Rarity FestivalId FriendlyItemId DropChestId SponsorUrl FestivalTokenCost FestivalDiamondCost RewardDatas Monitor")]
    [InlineData(typeof(CustomerCostTableData), "TotalCount InviteDefaultCost InviteCostRates")]
    [InlineData(typeof(MarketTableData), "LocalizeName LocalizeDescription Enable Id Icon Picture ModelPrefab Price RequirePlayerRank MusicName")]
    [InlineData(typeof(DecorationTableData), "LocalizeName LocalizeDescription Enable Id Icon Type PrefabName FestivalId Price")]
    [InlineData(typeof(MissionTableData), "LocalizeName LocalizeDescription Enable Id Icon Monitor Reward VipReward")]
    [InlineData(typeof(BossStageTableData), "LocalizeName LocalizeDescription Enable Id Icon Picture BossId ListWaveData ListRewardData DropChestId TotalSeconds ListStartShowId SideKickId00 SideKickId01 SideKickId02 SideKickId03 SoundBossShow UnlockType RequireId")]
    [InlineData(typeof(StageWaveData), "WaveSec ListCustomer")]
    [InlineData(typeof(ShopTableData), "LocalizeName Enable SortId Id Layout Period ListProduct BookmarkColorOff BookmarkColorOn BookmarkTextColorOff BookmarkTextColorOn UsePromote PromoteResourceType PromoteResource")]
    [InlineData(typeof(ShopProductData), "ShopId Id ProductId SortId ResourceType Resource Count ListGoods Price Period LimitType LimitCount IsDiscount LocalizeName LocalizeDescription")]
    [InlineData(typeof(FestivalTableData), "LocalizeName LocalizeDescription Enable Id Icon TitleResource TokenId FestivalStoryId StrStartTime StrEndTime StrPrizeTime PrizeDatas MissionDatas TapToken TitleType ScenePrefab PhotoWaterMark")]
    [InlineData(typeof(FestivalMissionData), "FestivalId Id Icon Monitor LevelDatas LocalizeName LocalizeDescription")]
    [InlineData(typeof(GardenPartyTableData), "LocalizeName Enable Id Level RequireItem DurationMinutes OfflineGoldParam Favorite Chest0 Chest1 Chest2 VendorValue0 VendorValue1 Picture RequirePlayerRank ListChestPreview0 ListChestPreview1 ListChestPreview2")]
    [InlineData(typeof(OoguiTableData), "LocalizeName Enable Id Icon Picture Level MaxMeal StageTime RequirePlayerRank EatTimeMin EatTimeMax RewardDatas RequireCount FavoriteMinAmount OoguiServeCount OoguiDiscardCount OoguiBonus")]
    [InlineData(typeof(TalkData), "ConversationId TalkId NoNextButton AutoNext Scenario ContextShow ContextColor SoundEffect SoundDelay Music Background SpeakerType SpeakerId SpeakerSeat EntryAction ContextAction ExitAction LeftCustomerId RightCustomerId EMotionLeft EMotionRight Memo ContextNames LocalizeSpeaker LocalizeContext")]
    [InlineData(typeof(TutorialTableData), "LocalizeMessage Flag Id Event SaveProgress IntParam StrParam GameEvent TargetName FingerAlign AutoHide AutoNext AfterSec HideDark ByPassButtonDisable FindChildButton HideSourceButton HideBlock RunSec MessageAlign")]
    [InlineData(typeof(TutorialVendorInfo), "Id Owned PlaceId _level _rank _count")]
    [InlineData(typeof(GameSettingTableData), "AdCdSecs MarketParam ListCustomerDefense ListCustomerMoveSpeed DefaultMarketId DefaultPlayerIcon OfflineCustomerChestMinutes DailyFreeGachaCount DailyFreeGachaPrizeData GachaCoinPrizeData DefaultResources TalkContextParam BossStageDailyCountMax BossStageDailyAdCountMax BossStageAdFillCount OoguiDailyCountMax OoguiDailyAdCountMax OoguiAdFillCount GachaCoinCost GachaCoinCost10 BossStageSkillResetSeconds BossStageSkillCooldownSeconds FacebookFansUrl DiscordUrl LineUrl CustomerVisitParam GachaCoinShopOnlyPercent DefaultDecorations LocalizeDefaultPlayerName LocalizeSystemFriendName SystemFriendRank SystemFriendLevel SystemFriendIcon FriendGameChestBig FriendGameChestSmall FriendStaySeconds GardenPartyParam BossStageTutorialVendorInfos")]
    public void RowsAreWrittenWithTheirFieldNamesInOrder(Type inRecord, string inKeys) =>
        Assert.Equal(inKeys.Split(' '), JsonShapeChecker.SerialisedFields(inRecord).Select(f => f.Name));
}
