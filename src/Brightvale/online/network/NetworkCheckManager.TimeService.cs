using System.Collections;
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;

namespace Brightvale.Online.Network;

public sealed partial class NetworkCheckManager
{
    /// <summary>
    /// Sets the game clock from the time service when it is more than a day off the device clock,
    /// else back to the device clock. One request at a time.
    /// </summary>
    public void AdjustTime(Action? inCallback)
    {
        if (_waitingNetworkTime)
        {
            Log.Warning("Last time adjust still running.");
            inCallback?.Invoke();
            return;
        }
        GetNetworkUtcTime(NetworkSettings.Current.TimeServiceUrl, (reachable, serverUtc) =>
        {
            Log.Info("[Net] GetNetwork[" + (reachable ? "On" : "Off") + "] Utc:" + serverUtc.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture));
            var device = SystemClock.UtcNow;
            DateTimeHelper.ServerUtcTime = reachable && Math.Abs((serverUtc - device).TotalMinutes) > ForceAdjustMins ? serverUtc : device;
            Log.Info("[Time] LocalTime:" + DateTimeHelper.Now.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture));
            inCallback?.Invoke();
        });
    }

    /// <summary>Asks the time service for the UTC time; the answer is (reachable, its time) or (unreachable, the device's UTC now).</summary>
    public void GetNetworkUtcTime(string inAddress, Action<bool, DateTime>? inCallback)
    {
        if (_networkTimeRoutine is not null) StopCoroutine(_networkTimeRoutine);
        _networkTimeRoutine = StartCoroutine(ProcessNetworkUtcTime(inAddress, inCallback));
    }

    private IEnumerator ProcessNetworkUtcTime(string inAddress, Action<bool, DateTime>? inCallback)
    {
        _waitingNetworkTime = true;
        Task<string>? request = null;
        // Only an https reply may move the clock: a plain one can be forged on the way.
        var secure = Uri.TryCreate(inAddress?.TrimEnd('/') + "/date?format=" + Uri.EscapeDataString("YYYY/MM/DD hh:mm:ss"), UriKind.Absolute, out var uri) &&
            uri.Scheme == Uri.UriSchemeHttps;
        if (secure) request = GetTextAsync(NetworkSettings.Current, uri!);
        while (request is { IsCompleted: false }) yield return null;
        _waitingNetworkTime = false;
        _networkTimeRoutine = null;
        if (request is { IsCompletedSuccessfully: true } &&
            DateTime.TryParse(request.Result.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var parsed))
        {
            inCallback?.Invoke(true, DateTime.SpecifyKind(parsed, DateTimeKind.Utc));
            yield break;
        }
        var device = SystemClock.UtcNow;
        if (request is null || !request.IsCompletedSuccessfully)
        {
            var reason = request is not null ? request.Exception?.InnerException?.Message ?? "no answer in time"
                : string.IsNullOrEmpty(inAddress) ? "no time service is set" : "the time service is not an https address";
            Log.Warning("Try get network time , but error: " + reason);
            Log.Warning("Return local utc time:" + device.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture));
        }
        inCallback?.Invoke(false, device);
    }

    // The reply's text; a status outside 200 to 299 (a redirect too: it is not followed) fails, as does no answer within the probe's time-out.
    private static async Task<string> GetTextAsync(NetworkSettings inSettings, Uri inUri)
    {
        using var cts = new CancellationTokenSource(inSettings.ProbeTimeout, inSettings.Clock);
        using var invoker = new HttpMessageInvoker(inSettings.Transport, disposeHandler: false);
        using var request = new HttpRequestMessage(HttpMethod.Get, inUri);
        using var response = await invoker.SendAsync(request, cts.Token).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
    }
}
