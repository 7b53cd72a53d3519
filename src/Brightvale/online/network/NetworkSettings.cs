using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brightvale.Engine.Core;

namespace Brightvale.Online.Network;

/// <summary>The network check's settings: the page it probes, how long it waits, and the links it opens.</summary>
public sealed class NetworkSettings
{
    private HttpMessageHandler? _transport;

    /// <summary>The settings in use (tests point the probe at a scripted transport or a loopback server).</summary>
    public static NetworkSettings Current { get; set; } = new();

    /// <summary>
    /// A fixed web page over https; any page that answers with a date will do. Its host is the only
    /// one whose reply may set the game clock.
    /// </summary>
    public string ProbeUrl { get; set; } = "https://www.example.com/";

    /// <summary>
    /// The SHA-256 fingerprint (hex, separators allowed) of the probe host's certificate. When set,
    /// only that certificate is accepted from the probe host; empty: the system's trust decides.
    /// </summary>
    public string ProbeCertificateSha256 { get; set; } = "";

    /// <summary>How long one probe may take, connection included: an offline start is not held up.</summary>
    public TimeSpan ProbeTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>After a probe that ran out of time, later probes answer offline at once for this long.</summary>
    public TimeSpan TimedOutHold { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The time service's address, https ("/date" is added); empty: none, the device clock is used.</summary>
    public string TimeServiceUrl { get; set; } = "";

    /// <summary>The game's store page, opened for a new version; empty: none.</summary>
    public string AppUrl { get; set; } = "";

    /// <summary>
    /// How the requests go out: by default the machine's network, which never follows a redirect
    /// and checks the probe host's certificate against the pin; tests may put a scripted one here.
    /// </summary>
    public HttpMessageHandler Transport
    {
        get => _transport ??= MachineNetwork();
        set => _transport = value;
    }

    /// <summary>The real-time clock the time-outs and the hold run on (tests drive a manual one).</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The host of <see cref="ProbeUrl"/>, empty when it is no absolute address.</summary>
    public string ProbeHost => Uri.TryCreate(ProbeUrl, UriKind.Absolute, out var uri) ? uri.Host : "";

    /// <summary>Whether the certificate a host presented may be trusted.</summary>
    public bool AcceptsCertificate(string inHost, X509Certificate? inCertificate, SslPolicyErrors inErrors)
    {
        var pin = Normalise(ProbeCertificateSha256);
        if (pin.Length == 0 || !string.Equals(inHost, ProbeHost, StringComparison.OrdinalIgnoreCase))
            return inErrors == SslPolicyErrors.None;
        // A pinned certificate stands for itself: its chain and name need no outside trust.
        if (inCertificate is null) return false;
        var seen = Convert.ToHexString(inCertificate.GetCertHash(HashAlgorithmName.SHA256));
        if (string.Equals(seen, pin, StringComparison.OrdinalIgnoreCase)) return true;
        Log.Warning($"[Net] {inHost} showed a certificate ({seen}) that is not the pinned one");
        return false;
    }

    private static string Normalise(string inFingerprint) =>
        new(inFingerprint.Where(Uri.IsHexDigit).ToArray());

    // One pool of connections per settings (the game has one); the time-outs are set per request.
    private HttpMessageHandler MachineNetwork() => new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(2),
        PooledConnectionLifetime = TimeSpan.FromMinutes(1),
        // A captive portal answers with a redirect: that is no answer from the probe host.
        AllowAutoRedirect = false,
        UseCookies = false,
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (sender, certificate, _, errors) =>
                AcceptsCertificate(sender is SslStream ssl ? ssl.TargetHostName : "", certificate, errors),
        },
    };
}
