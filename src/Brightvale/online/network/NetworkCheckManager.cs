using System.Collections;
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Online.Backend;

namespace Brightvale.Online.Network;

/// <summary>
/// Is the device online (one short web probe), what time is it really (the reply's date sets the
/// game clock's server offset) and is a newer app version published.
/// </summary>
public sealed partial class NetworkCheckManager : Framework.Framework
{
    public const double ForceAdjustMins = 1440.0;

    private const string ReplyDateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";
    private const int ReplyChars = 80;

    // When a probe last ran out of time (on the settings' clock); later probes within the hold answer at once.
    private static readonly object HoldGate = new();
    private static (TimeProvider Clock, long Stamp)? _timedOut;

    private bool _waitingNetworkTime;
    private Coroutine? _networkTimeRoutine;

    public static NetworkCheckManager? Instance => FrameworkManager.GetFramework<NetworkCheckManager>();

    /// <summary>The store page link (a setting).</summary>
    public static string AppUrl => NetworkSettings.Current.AppUrl;

    /// <summary>
    /// The probe: true when the probe page answered over https. <paramref name="outNetworkUtcTime"/>
    /// is then the reply's date (else the game clock's UTC now); with <paramref name="inAdjustInternetTime"/>
    /// it also becomes the game clock's server time, however far it is from the device clock: that
    /// is what corrects a device clock set wrong.
    /// </summary>
    public bool IsInternetEnable(bool inAdjustInternetTime, out DateTime outNetworkUtcTime)
    {
        outNetworkUtcTime = DateTimeHelper.UtcNow;
        var html = GetHtmlFromUri(NetworkSettings.Current.ProbeUrl, ref outNetworkUtcTime);
        if (string.IsNullOrEmpty(html))
        {
            outNetworkUtcTime = DateTimeHelper.UtcNow;
            return false;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "UtcTime Internet:{0} , Local:{1}",
            outNetworkUtcTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture),
            DateTimeHelper.UtcNow.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture)));
        if (inAdjustInternetTime)
        {
            DateTimeHelper.ServerUtcTime = outNetworkUtcTime;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "UtcTime Adjust diff:{0}", DateTimeHelper.ServerDiff));
        }
        return true;
    }

    /// <summary>
    /// One GET over https, on the calling thread, within <see cref="NetworkSettings.ProbeTimeout"/>:
    /// up to 80 characters of the body (padded with zero characters), or the empty text when the
    /// address is not https, the status is not 200 to 298 (a redirect is not followed), the reply
    /// came from another host, the date header does not read, or anything fails.
    /// </summary>
    public string GetHtmlFromUri(string inResource, ref DateTime ioTime)
    {
        ioTime = DateTimeHelper.UtcNow;
        var settings = NetworkSettings.Current;
        // Anyone on the way can forge a plain reply, and its date would move every daily reset.
        if (!Uri.TryCreate(inResource, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"[Net] The probe page '{inResource}' is not an https address: offline");
            return "";
        }
        if (StillHeld(settings))
        {
            Log.Info("[Net] The last probe ran out of time; still offline");
            return "";
        }
        var timeout = settings.ProbeTimeout;
        using var cts = new CancellationTokenSource(timeout, settings.Clock);
        try
        {
            using var invoker = new HttpMessageInvoker(settings.Transport, disposeHandler: false);
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = invoker.Send(request, cts.Token);
            var code = (int)response.StatusCode;
            if (code is < 200 or > 298)
            {
                Log.Info($"[Net] The probe page answered {code}: offline");
                return "";
            }
            if (response.RequestMessage?.RequestUri is { } answered &&
                Uri.Compare(answered, address, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) != 0)
            {
                Log.Warning($"[Net] The probe was answered by {answered.GetLeftPart(UriPartial.Authority)}, not the probe page's host: offline");
                return "";
            }
            if (response.Headers.NonValidated.TryGetValues("Date", out var dates))
            {
                var date = dates.FirstOrDefault();
                if (!string.IsNullOrEmpty(date))
                {
                    if (!DateTime.TryParseExact(date, ReplyDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var server))
                    {
                        Log.Warning("[Net] The probe reply's date does not read: offline");
                        return "";
                    }
                    ioTime = DateTime.SpecifyKind(server, DateTimeKind.Utc);
                }
            }
            using var stream = response.Content.ReadAsStream(cts.Token);
            using var reader = new StreamReader(stream);
            var buffer = new char[ReplyChars];
            reader.ReadAsync(buffer.AsMemory(), cts.Token).AsTask().GetAwaiter().GetResult();
            return new string(buffer);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            Log.Info($"[Net] The probe got no answer within {timeout.TotalSeconds:0.#} s: offline");
            lock (HoldGate) _timedOut = (settings.Clock, settings.Clock.GetTimestamp());
            return "";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException or OperationCanceledException)
        {
            Log.Info($"[Net] The probe failed ({e.GetType().Name}: {e.InnerException?.Message ?? e.Message}): offline");
            return "";
        }
    }

    private static bool StillHeld(NetworkSettings inSettings)
    {
        lock (HoldGate)
        {
            // A hold taken on another clock cannot be measured on this one: it no longer counts.
            if (_timedOut is not { } last || !ReferenceEquals(last.Clock, inSettings.Clock)) return false;
            return inSettings.Clock.GetElapsedTime(last.Stamp) < inSettings.TimedOutHold;
        }
    }

    /// <summary>Forgets a probe that ran out of time (tests; the developer tools).</summary>
    public static void ResetProbeHold()
    {
        lock (HoldGate) _timedOut = null;
    }

    /// <summary>The "no internet" dialog; its OK restarts the game from the first scene when asked to.</summary>
    public void ShowOfflineDialog(bool inGoToFirstScene)
    {
        OnlineUi.Current.ShowMessage(OnlineDialogTitle.Error, "Msg_InternetDisable", [], false, ok =>
        {
            if (ok && inGoToFirstScene) OnlineUi.Current.RestartGame();
        });
    }

    /// <summary>Online, asks for the newest version and offers the store page when this one is older; offline, nothing.</summary>
    public void CheckAppVersion()
    {
        if (!IsInternetEnable(false, out _)) return;
        var firebase = FirebaseManager.Instance;
        if (firebase is null) return;
        firebase.GetConfigVersion(remoteText =>
        {
            var local = new VersionData(Application.version);
            var remote = new VersionData(remoteText);
            Log.Info("Local:" + local + ", Remote:" + remote);
            if (local >= remote) return;
            OnlineUi.Current.ShowMessage(OnlineDialogTitle.Notice, "Msg_Dialog_NewVersion", [remote.ToString()], false, ok =>
            {
                if (!ok) return;
                GoAppUrl();
                OnlineUi.Current.RestartGame();
            });
        });
    }

    /// <summary>Opens the store page, when one is set.</summary>
    public static void GoAppUrl()
    {
        if (string.IsNullOrEmpty(AppUrl))
        {
            Log.Warning("[Net] No store page is set");
            return;
        }
        OnlineUi.Current.OpenUrl(AppUrl);
    }
}
