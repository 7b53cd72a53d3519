namespace Brightvale.Framework.Renew;

/// <summary>
/// Value channels by number (<see cref="ERenewType"/>) or by name: a send reaches every bound
/// listener at once, and the last value is replayed to listeners that come later.
/// </summary>
public sealed class RenewManager : Framework
{
    /// <summary>The channels in creation order; never removed.</summary>
    public readonly List<RenewRegisterData> RegisterDatas = new();

    public static RenewManager? Instance => FrameworkManager.GetFramework<RenewManager>();

    public void SendRenewData(int inEventId, RenewData? inData) => GetRegistData(inEventId).SendData(inData);

    public void SendRenewData(ERenewType inType, RenewData? inData) => SendRenewData((int)inType, inData);

    public void SendRenewData(string inEventName, RenewData? inData) => GetRegisterData(inEventName).SendData(inData);

    /// <summary>The numbered channel, created when missing.</summary>
    public RenewRegisterData GetRegistData(int inEventId)
    {
        foreach (var r in RegisterDatas)
            if (!r.CustomEvent && r.EventId == inEventId) return r;
        var created = RenewRegisterData.Numbered(inEventId);
        RegisterDatas.Add(created);
        return created;
    }

    /// <summary>The named channel, created when missing (names never share a channel with numbers).</summary>
    public RenewRegisterData GetRegisterData(string inEventName)
    {
        inEventName ??= "";
        foreach (var r in RegisterDatas)
            if (r.CustomEvent && string.Equals(r.EventName, inEventName, StringComparison.Ordinal)) return r;
        var created = RenewRegisterData.Named(inEventName);
        RegisterDatas.Add(created);
        return created;
    }

    /// <summary>Binds a listener to its channel and replays the channel's last value to it.</summary>
    public void RegisterEvent(RenewListener? inListener)
    {
        if (inListener is null) return;
        var channel = inListener.CustomEvent ? GetRegisterData(inListener.EventName) : GetRegistData(inListener.EventId);
        inListener.Owner = channel;
        if (channel.LastData is not null) inListener.OnEventNotified(channel.LastData);
    }

    public void UnRegisterEvent(RenewListener? inListener)
    {
        if (inListener is not null) inListener.Owner = null;
    }
}
