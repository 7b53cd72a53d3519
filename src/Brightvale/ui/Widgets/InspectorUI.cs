/*
 * Handles two change events by reading the level and rank afresh from the current player; the
 * event data itself is not used.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Renew;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>The player's level text and rank banner, refreshed from value channels bound in its template.</summary>
public class InspectorUI : Behaviour
{
    public Text? TextPlayerLevel;
    public Behaviour? PlayerRankBanner;

    public void OnEventPlayerExpChanged(RenewData? inData)
    {
        // Shows level 1 while there is no player.
        var level = PlayerManager.Player?.Data.Level ?? 1;
        UIHelper.SetText(TextPlayerLevel, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level));
    }

    public void OnEventPlayerRankChanged(RenewData? inData)
    {
        // A behaviour that does not implement IRankBanner, or an unset field, is ignored.
        if (PlayerRankBanner is IRankBanner banner) banner.Refresh(PlayerManager.Player?.Data.RankData);
    }
}
