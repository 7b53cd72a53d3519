/*
 * Draws a rank's icon, name and two gradient colours. The rank is kept in Data so that the
 * language event, registered in Awake and removed in OnDestroy, can redraw it without a caller
 * passing it again.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A player rank's banner: its two-colour background, localised name and icon; redrawn when the language changes.</summary>
public class PlayerRankBannerUI : Behaviour, IRankBanner
{
    /// <summary>
    /// The same string must serve Register and UnRegister, or the handler would stay registered.
    /// </summary>
    private static readonly string LanguageChanged = EGameEvent.OnLanguageChangeRefreshInfo.ToString();

    /// <summary>May be absent: the banner then keeps its own colour.</summary>
    public UiGradient? GradientBg;
    public Text? TextPlayerRank;
    public Image? ImageRankIcon;

    public PlayerRankTableData? Data { get; private set; }

    protected override void Awake() => FrameworkManager.Register(LanguageChanged, this, (_, _) => Refresh());

    protected override void OnDestroy()
    {
        // Skipped when the framework is no longer available, as there is then nothing to
        // unregister from.
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(LanguageChanged, this);
    }

    public void Refresh(PlayerRankTableData? inRank)
    {
        Data = inRank;
        Refresh();
    }

    public void Refresh()
    {
        var rank = Data;
        // A null rank leaves the last drawn banner on screen.
        if (rank is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageRankIcon, EAtlasType.IconAtlas, rank.Icon);
        UIHelper.SetText(TextPlayerRank, rank.Name);
        if (GradientBg)
        {
            GradientBg!.Color1 = rank.IconColor1;
            GradientBg.Color2 = rank.IconColor2;
        }
    }
}
