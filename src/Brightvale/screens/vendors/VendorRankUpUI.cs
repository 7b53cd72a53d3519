/*
 * Shows one vendor's current values beside what its next rank would add, and hands the player's
 * confirmation back to the caller. The two-argument Refresh stores the vendor and a callback, then
 * the parameterless Refresh reads both sets of values and writes the texts and colour states. The
 * rank-up itself is left to the callback, which the confirm button runs before the panel hides and
 * redraws.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The rank-up confirmation: the vendor's values now and what the next rank adds, with the confirm button.</summary>
public class VendorRankUpUI : Behaviour
{
    public Text? TextName;
    public Image? ImageIcon;
    public Text? TextRank;
    public FavoriteIconUI? FavoriteIcon;
    public Text? TextVendorAttack;
    public Text? TextCritical;
    public Text? TextSeats;
    public Text? TextCriticalDamage;
    public Text? TextTurnSec;
    public Text? TextOfflineIncome;
    /// <summary>
    /// The next-rank texts hold the gain, such as "+3%", and stay blank without one; the attack
    /// text differs and shows the whole next range.
    /// </summary>
    public Text? TextNextVendorAttack;
    public Text? TextNextCritical;
    public Text? TextNextSeats;
    public Text? TextNextCriticalDamage;
    public Text? TextNextTurnSec;
    public Text? TextNextOfflineIncome;
    /// <summary>
    /// State 1 marks a value the next rank improves, state 0 one it does not.
    /// </summary>
    public EnumColor? EnumVendorAttack;
    public EnumColor? EnumCritical;
    public EnumColor? EnumSeats;
    public EnumColor? EnumCriticalDamage;
    public EnumColor? EnumTurnSec;
    public EnumColor? EnumOfflineIncome;
    public Button? ButtonRankUp;
    public Button? ButtonClose;
    /// <summary>
    /// Held by reference, so a redraw after the callback reads the record as the callback left it.
    /// </summary>
    public VendorInfo? Info;
    public Action? Callback;

    /// <summary>
    /// Keeps the decimal point in every culture: 1.5 seconds reads "1.5s", not "1,5s".
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Hooks only buttons already assigned, so both fields must be set before this runs.
    /// </summary>
    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonRankUp)) ButtonRankUp.onClick.AddListener(OnButtonRankUpClicked);
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
    }

    public void Refresh(VendorInfo? inInfo, Action? inCallback)
    {
        Info = inInfo;
        Callback = inCallback;
        Refresh();
    }

    /// <summary>
    /// With no vendor it returns early and the previous texts stay; with a vendor but no data row
    /// the name is blank and the favourite icon keeps its state.
    /// </summary>
    public void Refresh()
    {
        var info = Info;
        if (info is null) return;
        var row = info.Data;
        if (EngineObject.IsLive(FavoriteIcon) && row is not null) FavoriteIcon.Refresh(row.Favorite);
        UIHelper.SetText(TextName, row?.Name ?? "");
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, row?.Icon);
        UIHelper.SetText(TextRank, info.Rank.ToString(Invariant));
        var now = info.GetValues();
        var next = info.GetNextVendorValues();
        UIHelper.SetText(TextVendorAttack, string.Format(Invariant, "{0}~{1}", now.MinAttack, now.MaxAttack));
        UIHelper.SetText(TextCritical, string.Format(Invariant, "{0}%", now.CriticalPercent));
        UIHelper.SetText(TextSeats, now.Seats.ToString(Invariant));
        UIHelper.SetText(TextCriticalDamage, string.Format(Invariant, "{0}%", now.CriticalDamagePercent));
        UIHelper.SetText(TextTurnSec, string.Format(Invariant, "{0:F1}s", now.TurnSec));
        var income = now.GetFinalOfflineIncomePerMin();
        UIHelper.SetText(TextOfflineIncome, KcimalHelper.IntToBigNumLocalize(income, false));

        UIHelper.SetText(TextNextVendorAttack, string.Format(Invariant, "> {0}~{1}", next.MinAttack, next.MaxAttack));
        // The minimum attack alone decides the colour: 10~20 rising to 12~20 gives state 1.
        UIHelper.SetEnum(EnumVendorAttack, next.MinAttack > now.MinAttack ? 1 : 0);
        Gain(TextNextCritical, EnumCritical, next.CriticalPercent - now.CriticalPercent, "+{0}%");
        Gain(TextNextSeats, EnumSeats, next.Seats - now.Seats, "+{0}");
        Gain(TextNextCriticalDamage, EnumCriticalDamage, next.CriticalDamagePercent - now.CriticalDamagePercent, "+{0}%");
        // A shorter turn is the improvement, so the subtraction is reversed: 2.0 now and 1.5 next
        // shows "-0.5s".
        var faster = now.TurnSec - next.TurnSec;
        UIHelper.SetText(TextNextTurnSec, faster > 0 ? string.Format(Invariant, "-{0:F1}s", faster) : "");
        UIHelper.SetEnum(EnumTurnSec, faster > 0 ? 1 : 0);
        var more = next.GetFinalOfflineIncomePerMin() - income;
        UIHelper.SetText(TextNextOfflineIncome, more > 0 ? "+" + KcimalHelper.IntToBigNumLocalize(more, false) : "");
        UIHelper.SetEnum(EnumOfflineIncome, more > 0 ? 1 : 0);
    }

    /// <summary>
    /// Writes a gain for values where higher is better: a critical of 5 rising to 8 passes 3 and
    /// shows "+3%" with state 1. Zero or a negative difference blanks the text and gives state 0.
    /// </summary>
    private static void Gain(Text? inText, EnumColor? inColor, int inDifference, string inFormat)
    {
        UIHelper.SetText(inText, inDifference > 0 ? string.Format(Invariant, inFormat, inDifference) : "");
        UIHelper.SetEnum(inColor, inDifference > 0 ? 1 : 0);
    }

    /// <summary>Confirms: runs the rank-up, closes and redraws.</summary>
    public void OnButtonRankUpClicked()
    {
        if (Info is null) return;
        // Must come before the redraw below, which would otherwise show the values from before the
        // rank-up. A null callback just closes the panel.
        Callback?.Invoke();
        gameObject.SetActive(false);
        Refresh();
    }

    public void OnButtonCloseClicked() => gameObject.SetActive(false);
}
