using System.Globalization;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;

namespace Brightvale.Player.Friends;

/// <summary>
/// A player's public card as friends read it from the database. It comes from another device, so
/// every field is untrusted: names are drawn as plain text and numbers are clamped where they are used.
/// </summary>
[Serializable]
public class FriendInfo
{
    // Declaration order is the order of the card's JSON keys.
    public string PlayerName = "";
    public int PlayerIcon;
    public string BindUid = "";
    public int PlayerLevel;
    public int PlayerRank;
    public PlayerVendors Vendors = new();
    public int VendorOwnedCount;
    public int CustomerOwnedCount;
    public string TotalAttack = "";

    [SerializeField] private string _strLastPlayUtcTime = "";

    /// <summary>When the card was taken (for a visit: the visit time); 0001/01/01 when it is empty or unreadable.</summary>
    public DateTime LastPlayUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strLastPlayUtcTime);
        set => _strLastPlayUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>The stored time text itself, so a receipt can tell one visit from another exactly.</summary>
    public string LastPlayUtcText => _strLastPlayUtcTime ?? "";

    public DateTime LastPlayLocalTime => DateTimeHelper.UtcToLocalTime(LastPlayUtcTime);

    /// <summary>Fills the card for <paramref name="inUid"/> from the player; without a player only the id is set.</summary>
    public void SetData(string inUid, Player? inPlayer)
    {
        BindUid = inUid ?? "";
        if (inPlayer is null) return;
        var data = inPlayer.Data;
        PlayerName = data.PlayerName;
        PlayerIcon = data.IconId;
        PlayerLevel = data.Level;
        PlayerRank = data.Rank;
        Vendors = JsonUtility.DeepCopy(inPlayer.Vendors) ?? new PlayerVendors();
        VendorOwnedCount = Vendors.Infos.Count(i => i is { Owned: true });
        Vendors.RefreshStaticData();
        CustomerOwnedCount = inPlayer.Customers.GetTotalInvited();
        TotalAttack = KcimalHelper.BigNumToLocalize(Vendors.GetTotalAvgAttack(), true);
        LastPlayUtcTime = DateTimeHelper.UtcNow;
    }

    /// <summary>A copy of the card (through its JSON, as the database would give it back).</summary>
    public FriendInfo Copy() => JsonUtility.DeepCopy(this) ?? new FriendInfo();
}
