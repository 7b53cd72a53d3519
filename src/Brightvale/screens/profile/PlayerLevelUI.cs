/*
 * Shows a player's card, either the running player's from live data or another player's from a
 * FriendInfo. The two Refresh overloads set PlayData or _cardLevel and clear the other, and the
 * level label is rebuilt from whichever is set, also when the language changes. The icon and name
 * buttons open dialogs on a small edit object and write the outcome to the running player's data
 * in the callback.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Renew;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Profile;

/// <summary>The player's card: name and head icon (each opening its dialog), experience bar, level and rank banner.</summary>
public class PlayerLevelUI : Behaviour
{
    public Text? TextPlayerName;
    public Image? ImageProgress;
    public Text? TextExp;
    public Text? MsgPlayerLevel;
    public Text? TextPlayerLevel;
    public Image? ImagePlayerIcon;
    public PlayerRankBannerUI? PlayerRankUI;
    public PlayerRankTableData? RankData;
    /// <summary>
    /// Set while the card shows a Player, null while it shows a FriendInfo; it takes precedence
    /// over _cardLevel for the level label.
    /// </summary>
    public PlayerData? PlayData;

    private static readonly string LanguageEvent = EGameEvent.OnLanguageChangeRefreshInfo.ToString();
    private static readonly string IconChanged = EGameEvent.PlayerIconChanged.ToString();

    /// <summary>
    /// Registered under the event name and this object; OnDestroy must unregister with the same
    /// pair, or the event would keep a handler to a destroyed card.
    /// </summary>
    protected override void Awake() => FrameworkManager.Register(LanguageEvent, this, (_, _) => OnLanguageChangeRefreshInfo());

    protected override void OnDestroy() => FrameworkManager.UnRegister(LanguageEvent, this);

    public void Refresh(Brightvale.Player.Player? inPlayer)
    {
        if (inPlayer is null) return;
        PlayData = inPlayer.Data;
        _cardLevel = null;
        UIHelper.SetText(TextPlayerName, PlayData.PlayerName);
        var levelExp = PlayData.LevelData.LevelExp;
        // The cast avoids integer division, so 30 of 120 fills 0.25 and not 0. A level that needs
        // no experience gives an empty bar instead of a division by zero.
        UIHelper.SetFillAmount(ImageProgress, levelExp > 0 ? (float)PlayData.LevelExp / levelExp : 0f);
        UIHelper.SetText(TextExp, string.Format(CultureInfo.InvariantCulture, "Exp {0}/{1}", PlayData.LevelExp, levelExp));
        OnLanguageChangeRefreshInfo();
        UIHelper.SetText(TextPlayerLevel, PlayData.Level.ToString(CultureInfo.InvariantCulture));
        RefreshPlayerRank(PlayData.Rank);
        RefreshPlayerIcon(PlayData.IconId);
    }

    /// <summary>
    /// Another player's card: name, level, rank banner and icon. The card comes from another device, so
    /// its name is drawn with rich text off, and its level follows language changes without the own player's.
    /// </summary>
    public void Refresh(FriendInfo? inCard)
    {
        if (inCard is null) return;
        PlayData = null;
        _cardLevel = inCard.PlayerLevel;
        if (TextPlayerName)
        {
            TextPlayerName!.supportRichText = false;
            UIHelper.SetText(TextPlayerName, inCard.PlayerName ?? "");
        }
        UIHelper.SetText(TextPlayerLevel, inCard.PlayerLevel.ToString(CultureInfo.InvariantCulture));
        // Must follow the two assignments above, since the label reads the level from them.
        OnLanguageChangeRefreshInfo();
        RefreshPlayerRank(inCard.PlayerRank);
        RefreshPlayerIcon(inCard.PlayerIcon);
    }

    /// <summary>
    /// The other player's level, kept so that the label can be rebuilt without the FriendInfo; null
    /// when PlayData is the source.
    /// </summary>
    private int? _cardLevel;

    public void RefreshPlayerRank(int inRank)
    {
        if (!EngineObject.IsLive(PlayerRankUI)) return;
        // Without a GameDataManager the rank data becomes null, and the banner is refreshed with
        // that null.
        RankData = GameDataManager.Instance?.GetPlayerRankData(inRank);
        PlayerRankUI.Refresh(RankData);
    }

    public void RefreshPlayerIcon(int inIconId) => GameUIHelper.RefreshPlayerIcon(ImagePlayerIcon, inIconId);

    public void OnLanguageChangeRefreshInfo()
    {
        // Both sources are null until a first Refresh, so a language change before then leaves the
        // label alone. With PlayData set, the level is read anew on each call.
        var level = PlayData?.Level ?? _cardLevel;
        if (level is null) return;
        UIHelper.SetText(MsgPlayerLevel, LocalizeManager.Localize("Msg_PlayerLevel", level.Value));
    }

    /// <summary>Bound to the rank's renew channel: the banner follows the running player's rank.</summary>
    public void OnEventPlayerRankChanged(RenewData? inData)
    {
        // The event's data is not used; the rank is read again from the running player, and
        // without one the banner stays as it is.
        if (PlayerManager.PlayerData is { } data) RefreshPlayerRank(data.Rank);
    }

    public void OnButtonPlayerIconClicked()
    {
        var data = PlayerManager.PlayerData;
        if (data is null) return;
        // The dialog gets its own object holding the current icon, so the player's data changes
        // only in the callback, and only when the id differs.
        var pick = new HeadIconSelectedData { CustomerId = data.IconId };
        DialogBox.Show(EDialogType.HeadIcon, pick, () =>
        {
            if (pick.CustomerId == data.IconId) return;
            // Stored before the event is sent, so a listener that reads the player's data already
            // finds the new icon.
            data.IconId = pick.CustomerId;
            FrameworkManager.Send(IconChanged, pick.CustomerId);
            RefreshPlayerIcon(pick.CustomerId);
        });
    }

    public void OnButtonPlayerNameClicked()
    {
        var data = PlayerManager.PlayerData;
        if (data is null) return;
        var edit = new DialogPlayerNameData { PlayerName = data.PlayerName };
        DialogBox.Show(EDialogType.PlayerName, edit, () =>
        {
            // An empty or unchanged name leaves both the stored name and the label untouched.
            if (string.IsNullOrEmpty(edit.PlayerName) || edit.PlayerName == data.PlayerName) return;
            data.PlayerName = edit.PlayerName;
            UIHelper.SetText(TextPlayerName, edit.PlayerName);
        });
    }
}
