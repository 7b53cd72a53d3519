namespace Brightvale.Online.Network;

/// <summary>The network check's settings: the page it probes, how long it waits, and the links it opens.</summary>
public sealed class NetworkSettings
{
    // One pool of connections for the process; the time-outs are set per request.
    private static readonly HttpMessageHandler MachineNetwork = new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(2),
        PooledConnectionLifetime = TimeSpan.FromMinutes(1),
    };

    /// <summary>The settings in use (tests point the probe at a scripted transport).</summary>
    public static NetworkSettings Current { get; set; } = new();

    /// <summary>A fixed public web page, plain HTTP; any page that answers with a date will do.</summary>
    public string ProbeUrl { get; set; } = "http://www.example.com/";

    /// <summary>How long one probe may take, connection included: an offline start is not held up.</summary>
    public TimeSpan ProbeTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>After a probe that ran out of time, later probes answer offline at once for this long.</summary>
    public TimeSpan TimedOutHold { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The time service's address ("/date" is added); empty: none, the device clock is used.</summary>
    public string TimeServiceUrl { get; set; } = "";

    /// <summary>The game's store page, opened for a new version; empty: none.</summary>
    public string AppUrl { get; set; } = "";

    /// <summary>How the requests go out: the machine's network, or a scripted one in tests.</summary>
    public HttpMessageHandler Transport { get; set; } = MachineNetwork;

    /// <summary>The real-time clock the time-outs and the hold run on (tests drive a manual one).</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;
}
