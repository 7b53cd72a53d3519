/*
 * Groups tutorial steps: step ids restart at 1 within each flag, and the flag's number goes into
 * each step's message key.
 */
namespace Brightvale.Data.Talk;

/// <summary>The tutorials; a step belongs to one.</summary>
public enum ETutorialFlag
{
    None = 0,
    Opening = 1,
    Gacha = 2,
    VendorEdit = 3,
    CustomerInvite = 4,
    VendorUpgrade = 5,
    BossStage = 6,
    PlayerRankUp = 7,
    Decoration = 8,
    Operating = 9,
    FinalReward = 10,
    SponsorBox = 11,
    Friend = 12,
    GardenParty = 13,
    BigEater = 14,
}
