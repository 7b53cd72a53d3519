using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Online.Friends;

/// <summary>One visitor on the visitor board: the friend's icon and name, the coins a receipt pays now, and the receive button.</summary>
public class FriendReceiveElementUI : DotweenUI
{
    public GameObject? UIRoot;
    public Image? ImagePicture;
    public Text? TextName;
    public Text? TextFriendCoin;
    public Button? ButtonReceive;
    public GameObject? FrontMask;

    /// <summary>The visit card this element shows.</summary>
    public FriendInfo? Info;

    /// <summary>Shows the card; with the reset flag the element starts hidden, its button away, ready to fade in.</summary>
    public void Refresh(FriendInfo? inInfo, bool inReset)
    {
        if (Info is null || inInfo is null || Info.BindUid != inInfo.BindUid) UIHelper.SetSprite(ImagePicture, null);
        Info = inInfo;
        Refresh();
        if (!inReset) return;
        UIHelper.SetActive(FrontMask, true);
        UIHelper.SetActive(ButtonReceive, false);
        Hide();
    }

    public void Refresh()
    {
        if (Info is null) return;
        if (EngineObject.IsLive(ButtonReceive)) ButtonReceive.interactable = true;
        GameUIHelper.RefreshPlayerIcon(ImagePicture, Info.PlayerIcon);
        UIHelper.SetText(TextName, Info.PlayerName);
        RefreshFriendCoin();
    }

    /// <summary>"+" and the coins a receipt pays while receipts are left today, else "+0".</summary>
    public void RefreshFriendCoin()
    {
        var left = PlayerManager.Player?.FriendReceives.LeftReceiveCount ?? 0;
        var coins = left > 0 && Info is not null ? FriendRank.VisitFriendCoin(Info.PlayerRank) : 0;
        UIHelper.SetText(TextFriendCoin, "+" + coins.ToString(CultureInfo.InvariantCulture));
    }

    public override void FadeIn(Action? inCallback)
    {
        gameObject.SetActive(true);
        UIHelper.SetActive(FrontMask, true);
        base.FadeIn(() =>
        {
            UIHelper.SetActive(FrontMask, false);
            UIHelper.SetActive(ButtonReceive, true);
            inCallback?.Invoke();
        });
    }

    public override void FadeOut(Action? inCallback)
    {
        UIHelper.SetActive(ButtonReceive, false);
        base.FadeOut(() =>
        {
            if (this) gameObject.SetActive(false);
            inCallback?.Invoke();
        });
    }

    /// <summary>Order on the board (the board sorts by the reverse): lower rank first, then the most recent visit.</summary>
    public int CompareTo(FriendReceiveElementUI? inOther)
    {
        if (inOther is null || !inOther || inOther.Info is null) return -1;
        if (Info is null) return 1;
        if (inOther.Info.PlayerRank < Info.PlayerRank) return -1;
        if (Info.PlayerRank < inOther.Info.PlayerRank) return 1;
        return Info.LastPlayLocalTime.CompareTo(inOther.Info.LastPlayLocalTime);
    }
}
