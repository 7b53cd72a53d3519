using Brightvale.Engine.Core;

namespace Brightvale.Screens.Vendors;

/// <summary>The base of a sub-page hosted by a vendors or decoration page.</summary>
public abstract class BaseVendorsSubPage : Behaviour
{
    public abstract EVendorsPageType PageType { get; }

    public virtual void Reset() { }

    public virtual void Refresh() { }

    public virtual void OnPlayerPanelClose() { }

    public virtual void SetActive(bool inActive) => gameObject.SetActive(inActive);
}
