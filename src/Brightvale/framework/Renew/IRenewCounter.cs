using Brightvale.Engine.Core;

namespace Brightvale.Framework.Renew;

/// <summary>An animated counter a listener drives in built-in mode (the interface's counters implement it).</summary>
public interface IRenewCounter<T>
{
    /// <summary>False once the counter has been destroyed.</summary>
    bool IsAlive { get; }

    /// <summary>The counter's object.</summary>
    GameObject gameObject { get; }

    /// <summary>Shows the number at once.</summary>
    void SetNumber(T inNumber);

    /// <summary>Rolls to the number.</summary>
    void UpdateNumber(T inNumber, Action? inCallback = null);
}
