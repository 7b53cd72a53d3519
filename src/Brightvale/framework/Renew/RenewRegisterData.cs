namespace Brightvale.Framework.Renew;

/// <summary>One value channel: its number or name, its bound listeners and its last value.</summary>
public sealed class RenewRegisterData
{
    public int EventId;
    public bool CustomEvent;
    public string EventName = "";
    public readonly List<RenewListener> Listeners = new();
    public RenewData? LastData;

    private int _walkIndex = -1;

    public static RenewRegisterData Numbered(int inEventId) => new() { EventId = inEventId };

    public static RenewRegisterData Named(string inEventName) => new() { CustomEvent = true, EventName = inEventName };

    /// <summary>Keeps the data as the last value and notifies every bound listener, in binding order.</summary>
    public void SendData(RenewData? inData)
    {
        LastData = inData;
        var outer = _walkIndex;
        try
        {
            // By position with the length read again each step: a listener bound meanwhile is notified too.
            for (_walkIndex = 0; _walkIndex < Listeners.Count; _walkIndex++)
                Listeners[_walkIndex].OnEventNotified(inData);
        }
        finally
        {
            _walkIndex = outer;
        }
    }

    internal void Add(RenewListener listener)
    {
        if (!Listeners.Contains(listener)) Listeners.Add(listener);
    }

    internal void Remove(RenewListener listener)
    {
        var index = Listeners.IndexOf(listener);
        if (index < 0) return;
        Listeners.RemoveAt(index);
        // A listener leaving during a send must not make the walk skip the one after it.
        if (index <= _walkIndex) _walkIndex--;
    }
}
