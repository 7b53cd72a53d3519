using System.Net;
using System.Text;

namespace Brightvale.Tests.Framework.Web;

/// <summary>
/// The network as a script: every request gets the scripted answer at once, a refused connection,
/// or no answer until its time-out (which fires only when the test's manual clock passes it).
/// Nothing touches a socket, so a busy machine cannot change an outcome.
/// </summary>
public sealed class ScriptedTransport : HttpMessageHandler
{
    private readonly Func<HttpRequestMessage, HttpResponseMessage>? _answer;
    private readonly List<Seen> _received = new();
    private readonly List<Action> _held = new();

    private ScriptedTransport(Func<HttpRequestMessage, HttpResponseMessage>? answer) => _answer = answer;

    public sealed record Seen(string Method, string Url, string Body, string? ContentType, string? CacheControl);

    /// <summary>What was asked, in order.</summary>
    public IReadOnlyList<Seen> Received
    {
        get
        {
            lock (_received) return _received.ToArray();
        }
    }

    /// <summary>
    /// Before answering, a blocking request lets this much time pass on the clock (a slow server),
    /// in small steps: when its time-out is shorter, it fires on the way and the wait ends there.
    /// </summary>
    public (ManualTimeProvider Clock, TimeSpan Delay)? Slow { get; init; }

    /// <summary>Requests sent with await wait for <see cref="Release"/> before they get their answer.</summary>
    public bool Held { get; init; }

    /// <summary>Gives the held requests their answers; what awaited them has gone on when this returns.</summary>
    public void Release()
    {
        Action[] held;
        lock (_held)
        {
            held = _held.ToArray();
            _held.Clear();
        }
        // as a socket's thread would: no synchronisation context, so the awaits go on inline
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            foreach (var answer in held) answer();
        }
        finally { SynchronizationContext.SetSynchronizationContext(context); }
    }

    /// <summary>Answers every request with the status, the body and, when given, the raw "Date" header.</summary>
    public static ScriptedTransport Replying(int status, string body = "", string? date = null, (ManualTimeProvider, TimeSpan)? slow = null) =>
        new(_ => Reply(status, body, date)) { Slow = slow };

    /// <summary>Answers with what the function makes of the request's body.</summary>
    public static ScriptedTransport Answering(Func<string, (int Status, string Body)> answer, bool held = false) =>
        new(request =>
        {
            var (status, body) = answer(BodyOf(request));
            return Reply(status, body, null);
        }) { Held = held };

    /// <summary>No server: every connection is refused.</summary>
    public static ScriptedTransport Refusing() => new(_ => throw new HttpRequestException("Connection refused (127.0.0.1:9)", null, null));

    /// <summary>A server that takes the request and never answers.</summary>
    public static ScriptedTransport Silent() => new(null);

    private static HttpResponseMessage Reply(int status, string body, string? date)
    {
        var reply = new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };
        if (date is not null) reply.Headers.TryAddWithoutValidation("Date", date);
        return reply;
    }

    private static string BodyOf(HttpRequestMessage request) => request.Content is null ? "" : Encoding.UTF8.GetString(request.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());

    private void Record(HttpRequestMessage request)
    {
        var seen = new Seen(request.Method.Method, request.RequestUri?.AbsoluteUri ?? "", BodyOf(request),
            request.Content?.Headers.NonValidated.TryGetValues("Content-Type", out var type) == true ? type.ToString() : null,
            request.Headers.CacheControl?.ToString());
        lock (_received) _received.Add(seen);
    }

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Record(request);
        if (Slow is var (clock, delay))
        {
            var step = TimeSpan.FromMilliseconds(10);
            for (var waited = TimeSpan.Zero; waited < delay && !cancellationToken.IsCancellationRequested; waited += step)
                clock.Advance(step < delay - waited ? step : delay - waited);
        }
        cancellationToken.ThrowIfCancellationRequested();
        // a blocking request that nobody answers would wait for ever: only its time-out ends it
        if (_answer is null) throw new InvalidOperationException("a silent server needs a slow clock that passes the time-out");
        return _answer(request);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Record(request);
        if (_answer is not null && Held)
        {
            var later = new TaskCompletionSource<HttpResponseMessage>();
            cancellationToken.Register(() => later.TrySetCanceled(cancellationToken));
            lock (_held) _held.Add(() => later.TrySetResult(_answer(request)));
            return later.Task;
        }
        if (_answer is not null)
        {
            try { return Task.FromResult(_answer(request)); }
            catch (HttpRequestException e) { return Task.FromException<HttpResponseMessage>(e); }
        }
        // Ends only when the request's time-out (on the manual clock) cancels it, on the thread that moved the clock.
        var never = new TaskCompletionSource<HttpResponseMessage>();
        cancellationToken.Register(() => never.TrySetCanceled(cancellationToken));
        return never.Task;
    }
}
