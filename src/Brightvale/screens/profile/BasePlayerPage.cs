using Brightvale.Engine.Core;

namespace Brightvale.Screens.Profile;

/// <summary>One page of the player panel.</summary>
public class BasePlayerPage : Behaviour
{
    public EPlayerPageType PageType;

    public virtual void Refresh() { }
}
