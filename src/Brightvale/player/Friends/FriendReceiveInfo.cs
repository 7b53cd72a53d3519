using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;

namespace Brightvale.Player.Friends;

/// <summary>One friend whose visit the player received.</summary>
[Serializable]
public class FriendReceiveInfo
{
    public string Uid = "";
    public int IconId;
    public string Name = "";

    [SerializeField] private string _strReceiveUtcTime = "";
    [SerializeField] private string _strPlayGameUtcTime = "";

    // The visit card's own time text at the last receipt; empty in records kept before it was stored.
    [SerializeField] private string _strReceivedVisitUtcTime = "";

    public DateTime ReceiveUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strReceiveUtcTime);
        set => _strReceiveUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    public DateTime PlayGameUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strPlayGameUtcTime);
        set => _strPlayGameUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>The time text of the visit card taken at the last receipt; empty when the record predates it.</summary>
    public string ReceivedVisitUtcText
    {
        get => _strReceivedVisitUtcTime ?? "";
        set => _strReceivedVisitUtcTime = value ?? "";
    }

    public DateTime FriendStayEndUtcTime => ReceiveUtcTime.AddSeconds(GameDataManager.GameSetting.FriendStaySeconds);

    /// <summary>The visitor walks the market from the receipt until its stay ends or its game was played.</summary>
    public bool InTheMarket()
    {
        var now = DateTimeHelper.UtcNow;
        return now > ReceiveUtcTime && now < FriendStayEndUtcTime && PlayGameUtcTime < ReceiveUtcTime;
    }

    /// <summary>The customer kind the visitor walks as: its icon, or the default player icon.</summary>
    public int GetCustomerId() => IconId != 0 ? IconId : GameDataManager.GameSetting.DefaultPlayerIcon;
}
