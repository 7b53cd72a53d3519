/*
 * Shows the mission tied to one special customer. Refresh looks the mission up by the customer's
 * id, keeps it in Mission and then draws texts, progress and unlock button; RefreshProgress and
 * RefreshCollect work from the kept mission and can be called alone. The invitation block reads
 * Mission after Refresh to set its own collect button.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>The mission that brings a special customer: what it asks, how far the player is, and the unlock button.</summary>
public class CustomerMissionUI : Behaviour
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextDesc;
    public Button? ButtonUnlock;
    public EnumIcon? EnumIconUnlock;
    public ProgressUI? Progress;
    public CustomerInfo? Customer;
    public CustomerMissionInfo? Mission;

    public void Refresh(CustomerInfo? inCustomer)
    {
        Customer = inCustomer;
        if (inCustomer is null) return;
        Mission = PlayerManager.Player?.CustomerMissions.GetInfoByCustomerId(inCustomer.Id);
        if (Mission is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, Mission.Data?.Icon ?? "");
        UIHelper.SetText(TextName, Mission.Name);
        UIHelper.SetText(TextDesc, Fill(Mission.Description, Mission.GetGoalValue()));
        RefreshProgress();
        RefreshCollect();
    }

    public void RefreshProgress()
    {
        if (Mission is null || Progress is null || !Progress) return;
        // Goals come as plain integers or as big numbers; record and goal must be read in the same
        // form for the bar to compare them.
        if (Mission.IsIntValue) Progress.SetValue(Mission.GetRecordValue(), Mission.GetGoalValue());
        else Progress.SetValue(Mission.GetBigNumRecordValue(), Mission.GetBigNumGoalValue());
    }

    public void RefreshCollect()
    {
        var collectable = Mission?.IsCollectable ?? false;
        UIHelper.SetInteractable(ButtonUnlock, collectable);
        UIHelper.SetEnum(EnumIconUnlock, collectable ? 0 : 1);
    }

    // a description written without its {0} shows as it is
    private static string Fill(string inText, int inGoal)
    {
        // With a goal of 5, "Serve {0} guests" becomes "Serve 5 guests". A text with a stray brace
        // or an index such as {1} makes Format throw, and is then shown unformatted.
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, inText, inGoal); }
        catch (FormatException) { return inText; }
    }
}
