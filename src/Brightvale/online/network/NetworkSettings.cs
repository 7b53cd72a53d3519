namespace Brightvale.Online.Network;

/// <summary>The network check's settings: the page it probes, how long it waits, and the links it opens.</summary>
public sealed class NetworkSettings
{
    /// <summary>The settings in use (tests point the probe at a local server).</summary>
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
}
