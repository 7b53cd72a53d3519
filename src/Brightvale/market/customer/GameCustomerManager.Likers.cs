using System.Runtime.CompilerServices;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Customer;

public partial class GameCustomerManager
{
    // The live list split by the kinds each customer likes, in the list's order: a stall with a free seat
    // looks for a customer every frame, and most of the crowd does not like its kind. A kind's list is made
    // when a stall of it first asks, then kept as customers are listed and unlisted here; a list changed
    // any other way (replaced, or changed in place from outside) is split again at the next ask: the list's
    // own change count tells, which every write to it moves.
    private readonly Dictionary<EFavoriteType, List<CustomerAI>> _likers = [];
    private List<CustomerAI>? _likersOf;
    private int _likersVersion;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int ChangeCount(List<CustomerAI> inList);

    /// <summary>The listed customers that like the kind, in the live list's order (live or not).</summary>
    internal List<CustomerAI> Likers(EFavoriteType inKind)
    {
        if (!LikersInStep()) ForgetLikers();
        if (_likers.TryGetValue(inKind, out var likers)) return likers;
        likers = [];
        foreach (var customer in ListActives)
            if (Likes(customer, inKind)) likers.Add(customer);
        _likers[inKind] = likers;
        return likers;
    }

    // The customer's row never changes while it is listed: it is set when spawned, before it is listed.
    private static bool Likes(CustomerAI? inCustomer, EFavoriteType inKind) =>
        inCustomer is not null && inCustomer.Data?.Favorite?.GetFavorite(inKind) == true;

    private bool LikersInStep() => ReferenceEquals(_likersOf, ListActives) && _likersVersion == ChangeCount(ListActives);

    private void ForgetLikers()
    {
        _likers.Clear();
        _likersOf = ListActives;
        _likersVersion = ChangeCount(ListActives);
    }

    /// <summary>Lists a customer at the end of the live list.</summary>
    private void AddActive(CustomerAI inCustomer)
    {
        var inStep = LikersInStep();
        ListActives.Add(inCustomer);
        if (!inStep)
        {
            ForgetLikers();
            return;
        }
        _likersVersion = ChangeCount(ListActives);
        foreach (var (kind, likers) in _likers)
            if (Likes(inCustomer, kind)) likers.Add(inCustomer);
    }

    /// <summary>Takes the first place holding this very customer out of the live list; false when it is not there.</summary>
    private bool RemoveActive(CustomerAI inCustomer)
    {
        var inStep = LikersInStep();
        if (!ListActives.RemoveReference(inCustomer)) return false;
        if (!inStep)
        {
            ForgetLikers();
            return true;
        }
        _likersVersion = ChangeCount(ListActives);
        foreach (var likers in _likers.Values) likers.RemoveReference(inCustomer);
        return true;
    }
}
