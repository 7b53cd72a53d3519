/*
 * Builds the HTTPS web application and answers its JSON endpoints for accounts, sessions,
 * configuration, the data tree and live change streams. Build opens the certificate and the
 * database first, registers the shared services, seeds the configuration and then sets up the
 * pipeline. A small middleware resolves the bearer token to an account id and keeps it in
 * HttpContext.Items, where the rate limiter and the tree handlers read it through Caller, so it
 * has to run ahead of UseRateLimiter. Handlers check path and body, pass the work to Accounts,
 * TreeStore or ChangeFeed, and turn a BackendException into a status through WriteError.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Threading.RateLimiting;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Brightvale.Server.Storage;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Brightvale.Server;

/// <summary>
/// The hosted backend: accounts and sessions, the realtime tree with pushed child changes, and
/// remote configuration, over HTTPS with JSON. Every refusal is a status with a short JSON reason.
/// </summary>
public static class ServerHost
{
    /// <summary>A configured server, not yet started; <paramref name="configure"/> may change the options (tests).</summary>
    public static WebApplication Build(string[] args, Action<ServerOptions>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var options = ServerOptions.From(builder.Configuration);
        // Runs before the certificate, the store and the listener read the options, so an override
        // such as another data folder takes effect in all of them; a change made later would miss
        // what is already open.
        configure?.Invoke(options);
        var clock = TimeProvider.System;
        var certificate = ServerCertificate.LoadOrCreate(options.DataFolder, options.Host, options.CertificateNames, clock);
        var store = ServerStore.Open(options);

        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // Also covers bodies that declare no length: Kestrel then fails the read once the
            // limit is passed, and ReadBody turns that into a 413.
            k.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            k.Listen(IPAddress.Parse(options.Host), options.Port, l =>
            {
                l.Protocols = HttpProtocols.Http1AndHttp2;
                l.UseHttps(certificate);
            });
        });
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton<TimeProvider>(clock);
        builder.Services.AddSingleton<Accounts>();
        builder.Services.AddSingleton<FriendLimitTable>();
        builder.Services.AddSingleton<TreeStore>();
        builder.Services.AddSingleton<ChangeFeed>();
        builder.Services.AddRateLimiter(r =>
        {
            r.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // The status code alone would send an empty reply; this adds the JSON reason that the
            // other refusals carry.
            r.OnRejected = (ctx, token) => new ValueTask(WriteError(ctx.HttpContext, StatusCodes.Status429TooManyRequests, "Too many requests; try again in a minute.", token));
            // Per account, however many devices it is signed in on; signed out (or with a token
            // no session has) per address, so made-up tokens do not buy fresh allowances.
            r.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(ctx =>
                RateLimitPartition.GetFixedWindowLimiter(
                    Caller(ctx) is { } uid ? "u:" + uid : "a:" + ctx.Connection.RemoteIpAddress,
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = options.RequestsPerMinute, Window = options.RateWindow, QueueLimit = 0 }));
        });

        var app = builder.Build();
        var log = app.Logger;
        log.LogInformation("Storage: {Kind}", store.Kind);
        log.LogInformation("Certificate SHA-256 fingerprint: {Fingerprint}", ServerCertificate.Fingerprint(certificate));
        Seed(store, options.RemoteConfig);
        // The container does not dispose an instance that was handed to it ready-made, so the
        // store is closed here, once shutdown has finished and requests no longer need it.
        app.Lifetime.ApplicationStopped.Register(store.Dispose);
        var accounts = app.Services.GetRequiredService<Accounts>();
        // Who is asking is looked up once, before the limiter, which counts by account.
        app.Use((ctx, next) =>
        {
            // Costs a database lookup for a request that carries a token; without one, Find
            // returns before opening a connection. The deleted account's id is dropped here, as
            // GET /v1/session asks for it itself.
            ctx.Items[CallerKey] = accounts.Find(BearerToken(ctx), out _)?.Uid;
            return next(ctx);
        });
        app.UseRateLimiter();
        Map(app, options);
        return app;
    }

    /// <summary>The SHA-256 fingerprint of the server's certificate (made at first start).</summary>
    public static string Fingerprint(ServerOptions options) =>
        ServerCertificate.Fingerprint(ServerCertificate.LoadOrCreate(options.DataFolder, options.Host, options.CertificateNames, TimeProvider.System));

    /// <summary>
    /// Upserts the configured pairs at each start, so the settings win over a stored value of the
    /// same key. A key that is no longer in the settings stays in the table and is still served by
    /// /v1/config.
    /// </summary>
    private static void Seed(ServerStore store, IReadOnlyDictionary<string, string> config)
    {
        using var c = store.OpenConnection();
        foreach (var (key, value) in config)
            ServerStore.Execute(c, null, "INSERT INTO remote_config(key, value) VALUES (@k, @v) ON CONFLICT(key) DO UPDATE SET value = excluded.value", ("@k", key), ("@v", value));
    }

    private static void Map(WebApplication app, ServerOptions options)
    {
        var accounts = app.Services.GetRequiredService<Accounts>();
        var tree = app.Services.GetRequiredService<TreeStore>();
        var feed = app.Services.GetRequiredService<ChangeFeed>();
        var store = app.Services.GetRequiredService<ServerStore>();

        app.MapGet("/health", () => Results.Json(new HealthReply("ok", store.Kind, feed.Listening), ServerJson.Default.HealthReply));

        app.MapPost("/v1/accounts", async ctx =>
        {
            // Null means ReadCredentials has already sent the refusal, so the handler must not
            // write anything more. The ReadBody calls below follow the same rule.
            if (await ReadCredentials(ctx, options) is not { } body) return;
            // Missing fields go in as empty strings, which leaves the decision to the account
            // checks; a refusal, such as an address already taken, comes back as 400.
            await Answer(ctx, () => SessionReply(accounts.Create(body.Email ?? "", body.Password ?? "")), StatusCodes.Status400BadRequest);
        });
        app.MapPost("/v1/sessions", async ctx =>
        {
            if (await ReadCredentials(ctx, options) is not { } body) return;
            await Answer(ctx, () => SessionReply(accounts.SignIn(body.Email ?? "", body.Password ?? "")), StatusCodes.Status401Unauthorized);
        });
        // Has three outcomes: a live session gives 200 with uid and e-mail, a session ended by
        // account deletion gives 401 with deletedUid, and any other token gives 401 with an empty
        // object.
        app.MapGet("/v1/session", async ctx =>
        {
            var token = BearerToken(ctx);
            if (accounts.Find(token, out var deleted) is { } user)
            {
                await ctx.Response.WriteAsJsonAsync(new UserReply(user.Uid, user.Email, null), ServerJson.Default.UserReply);
                return;
            }
            // The deletion is reported and then forgotten: the next request with this token finds
            // no row and gets the 401 without an id.
            if (deleted is not null && token is not null) accounts.ForgetEnded(token);
            ctx.Response.StatusCode = StatusCodes.Status401Unauthorized;
            await ctx.Response.WriteAsJsonAsync(new UserReply(null, null, deleted), ServerJson.Default.UserReply);
        });
        // Answers 204 whether or not a session was there, so a client may repeat a sign-out.
        app.MapDelete("/v1/session", ctx =>
        {
            if (BearerToken(ctx) is { } token) accounts.SignOut(token);
            ctx.Response.StatusCode = StatusCodes.Status204NoContent;
            return Task.CompletedTask;
        });
        app.MapDelete("/v1/account", async ctx =>
        {
            var token = BearerToken(ctx);
            if (accounts.Find(token, out _) is not { } user)
            {
                await WriteError(ctx, StatusCodes.Status401Unauthorized, "No account is signed in.");
                return;
            }
            // The token cannot be null here, because Find returns a user only for a non-empty
            // token. DeleteAsync needs it to tell the session that asks from the account's other
            // ones.
            try { await accounts.DeleteAsync(user.Uid, token!, tree); }
            catch (BackendException e)
            {
                await WriteError(ctx, StatusCodes.Status409Conflict, e.Message);
                return;
            }
            // Reached only when the deletion went through; a refused one has returned above, so
            // nothing is announced for it.
            tree.NotifyPurged(user.Uid);
            ctx.Response.StatusCode = StatusCodes.Status204NoContent;
        });

        // Reads the table on each request and asks for no session, so a client can fetch the
        // values before signing in.
        app.MapGet("/v1/config", async ctx =>
        {
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            using (var c = store.OpenConnection())
            using (var cmd = ServerStore.Command(c, null, "SELECT key, value FROM remote_config"))
            using (var r = cmd.ExecuteReader())
                while (r.Read()) values[r.GetString(0)] = r.GetString(1);
            await ctx.Response.WriteAsJsonAsync(values, ServerJson.Default.DictionaryStringString);
        });

        app.MapGet("/v1/tree/{**path}", async (HttpContext ctx, string? path) =>
        {
            if (Normalize(ctx, path) is not { } p) { await BadPath(ctx); return; }
            var uid = Caller(ctx);
            // Read returns finished JSON text, hence raw. An absent value is sent as the JSON
            // literal null, since a C# null would make Answer reply 204 with no body.
            await Answer(ctx, () => tree.Read(uid, p) ?? "null", StatusCodes.Status403Forbidden, raw: true);
        });
        app.MapPut("/v1/tree/{**path}", async (HttpContext ctx, string? path) =>
        {
            if (Normalize(ctx, path) is not { } p) { await BadPath(ctx); return; }
            if (await ReadBody(ctx, options) is not { } body) return;
            // Flattening is wrapped in a lambda so that it runs inside Write, after the sign-in
            // check, where a BackendException from it becomes a 400.
            await Write(ctx, tree, () => [(p, TreeJson.Flatten(p, body))]);
        });
        app.MapDelete("/v1/tree/{**path}", async (HttpContext ctx, string? path) =>
        {
            if (Normalize(ctx, path) is not { } p) { await BadPath(ctx); return; }
            // A write without leaves is how a removal is expressed; a null value in a PATCH body
            // is turned into the same thing.
            await Write(ctx, tree, () => [(p, new Dictionary<string, string>())]);
        });
        app.MapPatch("/v1/tree/{**path}", async (HttpContext ctx, string? path) =>
        {
            if (Normalize(ctx, path) is not { } p) { await BadPath(ctx); return; }
            if (await ReadBody(ctx, options) is not { } body) return;
            await Write(ctx, tree, () => Updates(p, body));
        });

        app.MapGet("/v1/listen/{**path}", async (HttpContext ctx, string? path) =>
        {
            if (Normalize(ctx, path) is not { } p) { await BadPath(ctx); return; }
            var token = BearerToken(ctx);
            // Looks the token up afresh at each call instead of reusing the answer kept for the
            // request, because a stream can outlive its session: after a sign-out or an account
            // deletion this returns null.
            string? Who() => accounts.Find(token, out _)?.Uid;
            // Has to be settled before streaming starts, as the status can no longer change once
            // the response is under way.
            if (tree.RefuseRead(Who(), p) is { } refusal)
            {
                await WriteError(ctx, StatusCodes.Status403Forbidden, $"Permission denied at /{p}: {refusal}.");
                return;
            }
            await feed.StreamAsync(ctx, p, Who, options.KeepAlive);
        });
    }

    /// <summary>
    /// Turns a PATCH body into one write for each of its paths, relative to the request's path. The
    /// body {"name":"x","old":null} gives two entries: one holding the flattened value under name,
    /// and one without leaves, which removes old.
    /// </summary>
    private static List<(string Path, Dictionary<string, string> Leaves)> Updates(string path, string body)
    {
        Dictionary<string, JsonElement>? map;
        try { map = JsonSerializer.Deserialize(body, ServerJson.Default.DictionaryStringJsonElement); }
        catch (JsonException) { throw new BackendException("An update must be a JSON object of paths."); }
        var writes = new List<(string Path, Dictionary<string, string> Leaves)>();
        // The body null is valid JSON but deserializes to a null map, which counts as an update
        // without paths.
        foreach (var (relative, json) in map ?? new())
        {
            var full = TreePath.Normalize(TreePath.Join(path, relative));
            // Each path is compared with those accepted before it, which covers each pair once. If
            // one path lay under another, the result would depend on the order in which the two
            // were applied.
            if (writes.Any(w => TreePath.Overlap(w.Path, full)))
                throw new BackendException("The paths of one update may not lie one under another.");
            writes.Add((full, json.ValueKind == JsonValueKind.Null ? new Dictionary<string, string>() : TreeJson.Flatten(full, json.GetRawText())));
        }
        return writes;
    }

    /// <summary>
    /// Checks the session first, then builds the writes, then stores them, and each stage has its
    /// own status: 401 when signed out, 400 when the body cannot be turned into writes, 403 when
    /// the store refuses. Only the last passes on the exception's code, by which a client can tell
    /// such refusals apart.
    /// </summary>
    private static async Task Write(HttpContext ctx, TreeStore tree, Func<List<(string, Dictionary<string, string>)>> writes)
    {
        var uid = Caller(ctx);
        if (uid is null)
        {
            await WriteError(ctx, StatusCodes.Status401Unauthorized, "Permission denied: signed out.");
            return;
        }
        List<(string, Dictionary<string, string>)> list;
        try { list = writes(); }
        catch (BackendException e)
        {
            await WriteError(ctx, StatusCodes.Status400BadRequest, e.Message);
            return;
        }
        try
        {
            await tree.WriteAsync(uid, list);
            ctx.Response.StatusCode = StatusCodes.Status204NoContent;
        }
        catch (BackendException e) { await WriteError(ctx, StatusCodes.Status403Forbidden, e.Message, code: e.Code); }
    }

    private const string CallerKey = "caller-uid";

    /// <summary>The account of the request's session, as looked up when the request came in; null: signed out.</summary>
    private static string? Caller(HttpContext ctx) => ctx.Items.TryGetValue(CallerKey, out var uid) ? uid as string : null;

    /// <summary>
    /// Decodes percent escapes still left in the route value, such as %2F, before the path is
    /// normalized. On a refusal it returns null and leaves the reason in HttpContext.Items for
    /// BadPath, so a handler that gets null should answer with BadPath.
    /// </summary>
    private static string? Normalize(HttpContext ctx, string? path)
    {
        try { return TreePath.Normalize(path is null ? null : Uri.UnescapeDataString(path)); }
        catch (BackendException e)
        {
            ctx.Items["bad-path"] = e.Message;
            return null;
        }
    }

    private static Task BadPath(HttpContext ctx) => WriteError(ctx, StatusCodes.Status400BadRequest, ctx.Items["bad-path"] as string ?? "Bad path.");

    private static async Task<string?> ReadBody(HttpContext ctx, ServerOptions options)
    {
        // Refuses by the declared length before reading anything. With the default limit, 4194304
        // bytes pass and 4194305 do not. A request without Content-Length compares as false and is
        // caught during the read below.
        if (ctx.Request.ContentLength > options.MaxBodyBytes)
        {
            // The unread body makes the connection unusable for an HTTP/1.1 client's next request.
            if (ctx.Request.Protocol == "HTTP/1.1") ctx.Response.Headers.Connection = "close";
            await WriteError(ctx, StatusCodes.Status413PayloadTooLarge, $"The body may be at most {options.MaxBodyBytes} bytes.");
            return null;
        }
        try
        {
            using var reader = new StreamReader(ctx.Request.Body, Encoding.UTF8);
            return await reader.ReadToEndAsync(ctx.RequestAborted);
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // Kestrel raised this while the body was being read, before any reply was written, so
            // the status can still be set. Bad requests with other status codes are not caught
            // here.
            await WriteError(ctx, StatusCodes.Status413PayloadTooLarge, $"The body may be at most {options.MaxBodyBytes} bytes.");
            return null;
        }
    }

    /// <summary>
    /// Returns null only after a reply has been sent. Malformed JSON and the literal null both end
    /// in the 400 below, while {} passes with both fields null.
    /// </summary>
    private static async Task<CredentialsBody?> ReadCredentials(HttpContext ctx, ServerOptions options)
    {
        if (await ReadBody(ctx, options) is not { } text) return null;
        try
        {
            if (JsonSerializer.Deserialize(text, ServerJson.Default.CredentialsBody) is { } body) return body;
        }
        catch (JsonException) { }
        await WriteError(ctx, StatusCodes.Status400BadRequest, "Expected {\"email\", \"password\"}.");
        return null;
    }

    /// <summary>
    /// Converts to the type that Answer's switch and the JSON context know. A Session returned as
    /// it is would match no case there and leave the client with an empty reply, and so would any
    /// new reply type without a case of its own.
    /// </summary>
    private static object SessionReply(Accounts.Session s) => new SessionReplyBody(s.Uid, s.Email, s.Token);

    /// <summary>Runs <paramref name="work"/>; its reply as JSON (or raw JSON text), a refusal as <paramref name="refusedStatus"/>.</summary>
    private static async Task Answer(HttpContext ctx, Func<object?> work, int refusedStatus, bool raw = false)
    {
        object? result;
        // The work finishes before anything is written, so a refusal can still choose the status.
        try { result = work(); }
        catch (BackendException e)
        {
            await WriteError(ctx, refusedStatus, e.Message);
            return;
        }
        switch (result)
        {
            case null:
                ctx.Response.StatusCode = StatusCodes.Status204NoContent;
                break;
            case string text when raw:
                ctx.Response.ContentType = "application/json";
                await ctx.Response.WriteAsync(text);
                break;
            case SessionReplyBody s:
                await ctx.Response.WriteAsJsonAsync(s, ServerJson.Default.SessionReplyBody);
                break;
        }
    }

    /// <summary>
    /// Must be called before the response has started, because it sets the status. An empty code is
    /// turned into null, which the serializer leaves out of the JSON.
    /// </summary>
    public static Task WriteError(HttpContext ctx, int status, string message, CancellationToken token = default, string? code = null)
    {
        ctx.Response.StatusCode = status;
        return ctx.Response.WriteAsJsonAsync(new ErrorReply(message, string.IsNullOrEmpty(code) ? null : code), ServerJson.Default.ErrorReply, cancellationToken: token);
    }

    private static string? BearerToken(HttpContext ctx)
    {
        var header = ctx.Request.Headers.Authorization.ToString();
        // The prefix is 7 characters long, so "Bearer abc" gives "abc", while a missing header or
        // a bare "Bearer " gives null. Only spaces after the prefix give an empty string, which
        // Find treats like no token.
        return header.StartsWith("Bearer ", StringComparison.Ordinal) && header.Length > 7 ? header[7..].Trim() : null;
    }
}
