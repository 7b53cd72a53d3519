/*
 * Wraps the caller's JSON in an envelope with route, key and user, posts it, and turns what comes
 * back into a WWWResponseData. Request checks the busy flag and starts RequestRoutine, which looks
 * at the task from Send once per frame, so the HTTP work runs beside the game while the caller's
 * callback runs from the coroutine. Send turns the transport failures it catches into an Outcome,
 * and the routine maps that to an error record or the parsed reply. IsWaitingRequest is held from
 * the routine's start until the callback returns.
 */
using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Web;

/// <summary>
/// Sends one JSON request at a time to the game server by HTTP POST and hands the reply, or a
/// uniform error record, to the caller. Bodies are never logged: they carry the key and the player.
/// </summary>
public sealed class WWWManager : Framework
{
    public const int NetworkErrorCode = 90000;
    public const int HttpErrorCode = 90001;
    public const int EmptyResponseErrorCode = 90002;
    public const int TimeOutSeconds = 30;

    private static readonly HttpMessageHandler MachineNetwork = new SocketsHttpHandler();

    private Action? _beforeRequest;
    private Action? _afterResponse;

    public string ScrectKey = "";
    public string UserId = "";

    public bool IsWaitingRequest { get; private set; }

    /// <summary>How the requests go out: the machine's network, or a scripted one in tests.</summary>
    public HttpMessageHandler Transport { get; set; } = MachineNetwork;

    /// <summary>The real-time clock of the time-out and the timings (tests drive a manual one).</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public static WWWManager? Instance => FrameworkManager.GetFramework<WWWManager>();

    /// <summary>
    /// Copies the key once; a later change to the setting does not reach requests unless ScrectKey
    /// is assigned too.
    /// </summary>
    protected override void Awake() => ScrectKey = NetworkSetting.Instance.ScrectKey;

    /// <summary>
    /// Holds a single action: registering again replaces the earlier one, and null removes it.
    /// </summary>
    public void RegisterBeforeRequest(Action? inAction) => _beforeRequest = inAction;

    public void RegisterAfterResponse(Action? inAction) => _afterResponse = inAction;

    /// <summary>Sends to the current server of the network setting.</summary>
    public void Request(string inRoute, string inJsonData, Action<WWWResponseData>? inCallback)
    {
        var setting = NetworkSetting.Instance;
        Request(setting.GetGameServer(setting.GameServerIndex), inRoute, inJsonData, inCallback);
    }

    /// <summary>Sends to the address; refused (logged, never called back) while another request is on its way.</summary>
    public void Request(string inUrl, string inRoute, string inJsonRequest, Action<WWWResponseData>? inCallback)
    {
        if (IsWaitingRequest)
        {
            Log.Error("[WWW] One reqeust waitting , can't send request now!");
            return;
        }
        // Runs only for an accepted request, so a refused one triggers neither this action nor the
        // one after the response.
        _beforeRequest?.Invoke();
        StartCoroutine(RequestRoutine(inUrl, inRoute, inJsonRequest, inCallback));
    }

    private IEnumerator RequestRoutine(string url, string route, string json, Action<WWWResponseData>? callback)
    {
        var clock = Clock;
        var started = clock.GetTimestamp();
        IsWaitingRequest = true;
        var body = JsonUtility.ToJson(new WWWRequestData { Data = json ?? "", Route = route ?? "", ScrectKey = ScrectKey, UserId = UserId });
        var send = Send(Transport, clock, url, Encoding.UTF8.GetBytes(body));
        while (!send.IsCompleted) yield return null;
        var outcome = send.Result;

        var error = new WWWError();
        WWWResponseData response;
        // A failure text wins over the status: a time-out gives 90000 with code 0, while a 404
        // reply gives 90001 with code 404 and its body is dropped.
        if (outcome.Failure is not null || outcome.Status >= 400)
        {
            error.IsError = true;
            error.ResponseCode = outcome.Status;
            error.ServerErrorId = outcome.Failure is not null ? NetworkErrorCode : HttpErrorCode;
            error.Message = outcome.Failure ?? outcome.StatusText;
            response = new WWWResponseData { Error = error };
            Log.Error("[WWW] WebRequest Error:\n" + error);
        }
        else if (!JsonUtility.TryFromJson<WWWResponseData>(outcome.Body, out var parsed, out _) || parsed is null)
        {
            error.IsError = true;
            error.ResponseCode = outcome.Status;
            error.ServerErrorId = EmptyResponseErrorCode;
            error.Message = string.IsNullOrEmpty(outcome.Body) ? "Empty response" : "Unreadable response";
            response = new WWWResponseData { Error = error };
        }
        else
        {
            response = parsed;
            // An error record sent by the server is kept, so a reply can parse here and still have
            // IsError set; callers need to check it.
            response.Error ??= error;
        }
        var elapsed = (long)clock.GetElapsedTime(started).TotalMilliseconds;
        Log.Info($"[WWW] [{route}]Response[{elapsed} ms]: {PathOf(url)} {outcome.Status}");

        // The flag drops only after the callback, so a Request made inside it is refused, while
        // one made from the after-response action is accepted. If the callback throws, the flag is
        // still released but that action is skipped.
        try { callback?.Invoke(response); }
        finally { IsWaitingRequest = false; }
        _afterResponse?.Invoke();
    }

    private sealed record Outcome(long Status, string StatusText, string Body, string? Failure);

    private static async Task<Outcome> Send(HttpMessageHandler transport, TimeProvider clock, string url, byte[] body)
    {
        // The timer runs on the given clock, and its token covers both the send and the reading of
        // the body, so the 30 seconds are one shared budget.
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(TimeOutSeconds), clock);
        try
        {
            // The transport outlives this call; disposing it with the invoker would break the next
            // request.
            using var invoker = new HttpMessageInvoker(transport, disposeHandler: false);
            using var request = new HttpRequestMessage(HttpMethod.Post, url);
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
            using var reply = await invoker.SendAsync(request, cts.Token).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            var status = (int)reply.StatusCode;
            return new Outcome(status, $"HTTP/{reply.Version} {status} {reply.ReasonPhrase}", text, null);
        }
        catch (HttpRequestException e)
        {
            // When the exception carries no HTTP status, as with a failed connection, the status
            // is reported as 0.
            return new Outcome((long?)(int?)e.StatusCode ?? 0, "", "", e.Message);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return new Outcome(0, "", "", $"Request timeout after {TimeOutSeconds} seconds");
        }
        catch (Exception e) when (e is InvalidOperationException or UriFormatException or NotSupportedException)
        {
            return new Outcome(0, "", "", e.Message);
        }
    }

    private static string PathOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "(bad address)";
}
