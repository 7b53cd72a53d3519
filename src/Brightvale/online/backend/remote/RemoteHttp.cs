using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Remote;

/// <summary>
/// The HTTPS link to the server: only the pinned certificate is trusted, every answer that is not
/// a success becomes a <see cref="BackendException"/> with the server's reason, and the session
/// token rides in the Authorization header (never in the log).
/// </summary>
internal sealed class RemoteHttp : IDisposable
{
    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;
    private readonly string _pin;
    private volatile string? _token;

    public RemoteHttp(RemoteBackendOptions options)
    {
        _pin = NormalizePin(options.CertificatePin);
        Server = options.Server;
        // One connection carries the requests and the event streams (HTTP/2), and the streams' own
        // keep-alive lines keep it open between saves, so a save does not wait for a new handshake.
        _client = new HttpClient(Handler(), true) { BaseAddress = options.Server, Timeout = Timeout.InfiniteTimeSpan };
        _timeout = options.RequestTimeout;
    }

    public Uri Server { get; }

    public string? Token
    {
        get => _token;
        set => _token = value;
    }

    /// <summary>Set once a connection was refused because the server's certificate is not the pinned one.</summary>
    public bool PinRefused { get; private set; }

    private SocketsHttpHandler Handler() => new()
    {
        PooledConnectionIdleTimeout = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(10),
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, _) =>
            {
                var ok = cert is not null && Convert.ToHexString(SHA256.HashData(cert.GetRawCertData())) == _pin;
                if (!ok) PinRefused = true;
                return ok;
            },
        },
    };

    /// <summary>The pin as upper-case hex without separators.</summary>
    public static string NormalizePin(string pin) => new string(pin.Where(Uri.IsHexDigit).ToArray()).ToUpperInvariant();

    public async Task<string> SendAsync(HttpMethod method, string path, string? body = null, bool allowUnauthorized = false, string? token = null)
    {
        using var request = Request(method, path, token);
        if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var timeout = new CancellationTokenSource(_timeout);
        HttpResponseMessage response;
        try { response = await _client.SendAsync(request, timeout.Token).ConfigureAwait(false); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw Unreachable(e);
        }
        using (response)
        {
            string text;
            try { text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false); }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
                throw Unreachable(e);
            }
            if (response.IsSuccessStatusCode || (allowUnauthorized && response.StatusCode == HttpStatusCode.Unauthorized)) return text;
            throw Refusal(text, response.StatusCode);
        }
    }

    private static BackendException Refusal(string text, HttpStatusCode status)
    {
        var e = new BackendException(ReasonOf(text, status), CodeOf(text));
        e.Data["status"] = (int)status;
        return e;
    }

    private static string CodeOf(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("code", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString()! : "";
        }
        catch (JsonException) { return ""; }
    }

    /// <summary>Opens an event stream (the response, headers read); faults like <see cref="SendAsync"/>.</summary>
    public async Task<HttpResponseMessage> OpenStreamAsync(string path, CancellationToken token)
    {
        using var request = Request(HttpMethod.Get, path);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
        HttpResponseMessage response;
        try { response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false); }
        catch (Exception e) when (e is HttpRequestException or IOException || (e is TaskCanceledException && !token.IsCancellationRequested))
        {
            throw Unreachable(e);
        }
        if (response.IsSuccessStatusCode) return response;
        using (response)
        {
            var text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
            throw Refusal(text, response.StatusCode);
        }
    }

    // HTTP/2 where the server offers it: a refused request ends its own stream, not the connection the next one shares.
    private HttpRequestMessage Request(HttpMethod method, string path, string? tokenOverride = null)
    {
        var request = new HttpRequestMessage(method, path) { Version = HttpVersion.Version20, VersionPolicy = HttpVersionPolicy.RequestVersionOrLower };
        if ((tokenOverride ?? _token) is { } token) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    private BackendException Unreachable(Exception e)
    {
        var untrusted = PinRefused || e.InnerException is AuthenticationException;
        return new BackendException(untrusted
            ? "The server's certificate is not the one this game trusts."
            : "The server cannot be reached: " + (e.InnerException?.Message ?? e.Message), e);
    }

    private static string ReasonOf(string text, HttpStatusCode status)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("error", out var e) && e.ValueKind == JsonValueKind.String)
                return e.GetString()!;
        }
        catch (JsonException) { }
        return $"The server refused the request ({(int)status}).";
    }

    /// <summary>A path of the tree as a request path (each key escaped).</summary>
    public static string TreePath(string prefix, string path) =>
        prefix + string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.EscapeDataString));

    public void Dispose()
    {
        _client.Dispose();
    }
}
