using Brightvale.Engine.Core;

namespace Brightvale.UI.Helpers;

/// <summary>The base of list cells filled from a data row.</summary>
public class BaseChildComponent : Behaviour
{
    /// <summary>The cell's data row.</summary>
    public object? Data;

    /// <summary>Free for the subclass.</summary>
    public int IconIndex;

    public void SetData(object? inData)
    {
        Data = inData;
        OnRefresh();
    }

    /// <summary>Shows <see cref="Data"/>.</summary>
    protected virtual void OnRefresh() { }
}
