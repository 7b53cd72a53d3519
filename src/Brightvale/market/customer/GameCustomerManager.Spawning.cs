using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Player;
using Brightvale.Player.Friends;

namespace Brightvale.Market.Customer;

public partial class GameCustomerManager
{
    /// <summary>
    /// A customer of the id, taken from the pool (or made from the template) and reset: no action, no
    /// stall, the row and model, a new serial and priority, nothing visited, a full budget, an overlay.
    /// </summary>
    public CustomerAI? Spawn(int inCustomerId, bool inUseBossTable)
    {
        var customer = TakePooled(inCustomerId, inUseBossTable);
        if (customer is null && EngineObject.IsLive(PrefabCustomer))
        {
            customer = Instantiate(PrefabCustomer);
            if (customer is not null) ListAll.Add(customer);
        }
        if (customer is null || !customer)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Spawn Customer {0} is null.", inCustomerId));
            return null;
        }
        customer.CustomerManager = this;
        customer.SetAction(ECustomerAction.None);
        customer.IsStart = false;
        customer.Operator = null;
        customer.transform.SetParent(EngineObject.IsLive(CustomerRoot) ? CustomerRoot : transform, false);
        customer.SetId(inCustomerId, inUseBossTable);
        customer.AvoidancePriority = MakePriority();
        if (EngineObject.IsLive(customer.Agent)) customer.Agent.avoidancePriority = customer.AvoidancePriority;
        customer.SerialId = LastSerialId;
        customer.IsPhotoTarget = false;
        customer.VisitedVendorClear();
        customer.Values = new CustomerValues(customer.Data);
        customer.Values.SetHpFull();
        customer.FriendUid = "";
        customer.FriendName = "";
        customer.name = string.Format(CultureInfo.InvariantCulture, "Customer({0})", customer.Id);
        if (CustomerStatusManager.Instance is { } overlays && overlays) overlays.BindStatusUI(customer);
        ListActives.Add(customer);
        customer.gameObject.SetActive(true);
        return customer;
    }

    // The first pooled customer; one that already wears this kind's figure when there is one, so that the
    // roaming population's steady renewal does not rebuild figures.
    private CustomerAI? TakePooled(int inCustomerId, bool inUseBossTable)
    {
        ListCaches.RemoveAll(c => c is null || !c);
        if (ListCaches.Count == 0) return null;
        var index = ListCaches.FindIndex(c => c.Id == inCustomerId && c.IsBossRow == inUseBossTable && !c.IsEmpty);
        if (index < 0) index = 0;
        var customer = ListCaches[index];
        ListCaches.RemoveAt(index);
        return customer;
    }

    /// <summary>A roaming customer at the position, heading for a random exit, roaming for 180 seconds.</summary>
    public CustomerAI? DoSpawnRoamCustomer(int inCustomerId, Vector3 inPosition)
    {
        if (inCustomerId <= 0) return null;
        var customer = Spawn(inCustomerId, false);
        if (customer is null) return null;
        customer.SetModelShow(ModelShow);
        customer.ShowOccupyFx(false);
        customer.ExitPoint = GetRandomExitPoint();
        customer.SetPosition(inPosition);
        customer.ResetRoamLifeTime();
        return customer;
    }

    /// <summary>A customer near the position: scattered on x and z within the range.</summary>
    public CustomerAI? DoSpawnCustomer(int inCustomerId, Vector3 inPosition, float inRange, bool inUseBossTable)
    {
        if (inCustomerId <= 0) return null;
        var customer = Spawn(inCustomerId, inUseBossTable);
        if (customer is null) return null;
        customer.SetModelShow(ModelShow);
        customer.ShowOccupyFx(false);
        customer.ExitPoint = GetRandomExitPoint();
        if (inRange > 0.001f)
        {
            inPosition.X += RandomSource.Range(-inRange, inRange);
            inPosition.Z += RandomSource.Range(-inRange, inRange);
        }
        customer.SetPosition(inPosition);
        return customer;
    }

    /// <summary>Sends the visiting friends' customers away and spawns one anew for each friend in the market.</summary>
    public void SpawnFriendCustomers()
    {
        foreach (var customer in ListActives.ToArray())
            if (EngineObject.IsLive(customer) && customer.IsFriend) customer.SetAction(ECustomerAction.ToEvacuation);
        var friends = PlayerManager.Player?.FriendReceives.GetFriendsInTheMarket();
        if (friends is null) return;
        foreach (var friend in friends) SpawnFriendCustomer(friend);
    }

    /// <summary>A visiting friend's customer, roaming until the friend's stay ends, showing the friend game.</summary>
    public void SpawnFriendCustomer(FriendReceiveInfo? inFriend)
    {
        if (inFriend is null) return;
        var customer = DoSpawnRoamCustomer(inFriend.GetCustomerId(), CustomerNavigation.GetRandomPosition());
        if (customer is null) return;
        customer.SetRoamLeftTime(inFriend.FriendStayEndUtcTime);
        customer.Mode = ECustomerMode.Roaming;
        customer.FriendUid = inFriend.Uid ?? "";
        customer.FriendName = inFriend.Name ?? "";
        customer.SetAction(ECustomerAction.ToRoamingTarget);
        if (EngineObject.IsLive(customer.Token)) customer.Token.ShowFriendGameSprite();
        customer.StartAi();
    }

    /// <summary>Stops spawning; seated customers end their seat unpaid, everyone walks to an evacuation point.</summary>
    public void EvacuateCustomers()
    {
        SpawnType = ECustomerSpawnType.None;
        foreach (var customer in ListActives.ToArray())
        {
            if (customer is null || !customer) continue;
            if (customer.Operator is { } stall && stall) stall.EndOccupy(customer, true);
            // A stall that lost track of the seat still lets its customer go.
            if (customer.Action != ECustomerAction.ToEvacuation) customer.SetAction(ECustomerAction.ToEvacuation);
        }
    }

    /// <summary>Back to the pool: overlay returned, photo follow stopped, parked and deactivated.</summary>
    public void Recycle(CustomerAI? inCustomer)
    {
        if (inCustomer is null || !inCustomer) return;
        if (CustomerStatusManager.Instance is { } overlays && overlays) overlays.UnBindStatusUI(inCustomer);
        if (inCustomer.IsPhotoTarget) MarketScreenHooks.Screens.StopPhotoFollow();
        inCustomer.IsPhotoTarget = false;
        inCustomer.StopAi();
        // a live customer equals only itself: found by reference in the lists of hundreds
        ListActives.RemoveReference(inCustomer);
        var owner = inCustomer.CustomerManager;
        if (EngineObject.IsLive(owner) && owner != this)
        {
            owner.ListActives.RemoveReference(inCustomer);
            owner.ListCaches.RemoveReference(inCustomer);
            owner.ListAll.RemoveReference(inCustomer);
        }
        inCustomer.CustomerManager = this;
        if (!ListAll.ContainsReference(inCustomer)) ListAll.Add(inCustomer);
        if (!ListCaches.ContainsReference(inCustomer)) ListCaches.Add(inCustomer);
        inCustomer.transform.SetParent(EngineObject.IsLive(CustomerCacheRoot) ? CustomerCacheRoot : transform, false);
        inCustomer.gameObject.SetActive(false);
    }

    /// <summary>Recycled at once, or sent to walk out to its exit and recycled there.</summary>
    public void Despawn(CustomerAI? inCustomer, bool inImmediately)
    {
        if (inCustomer is null || !inCustomer) return;
        if (inImmediately)
        {
            Recycle(inCustomer);
            return;
        }
        if (inCustomer.CustomerManager is null || !inCustomer.CustomerManager) inCustomer.CustomerManager = this;
        inCustomer.IsTokenSpriteShow = false;
        ListActives.Remove(inCustomer);
        inCustomer.SetAction(ECustomerAction.GoDespawn);
    }
}
