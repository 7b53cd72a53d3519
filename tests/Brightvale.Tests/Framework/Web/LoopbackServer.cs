/*
 * Runs a real HTTP endpoint on the local machine, so that web code can be tested over an actual
 * socket. The constructor picks a port, starts listening and launches Serve, which handles one
 * request at a time: it records the request, passes the body to the handler and sends the reply as
 * JSON. Dispose stops the listener, which ends that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brightvale.Tests.Framework.Web;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with the handler's reply.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, (int Status, string Body)> _handler;
    private readonly Task _loop;

    public LoopbackServer(Func<string, (int Status, string Body)> handler)
    {
        _handler = handler;
        Port = FreePort();
        Url = $"http://127.0.0.1:{Port}/api/GameClient";
        // HttpListener accepts only prefixes that end in a slash, so one is added here while Url
        // stays without it.
        _listener.Prefixes.Add(Url + "/");
        _listener.Start();
        // Started only after the listener, because Serve leaves at once when IsListening is false.
        _loop = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url { get; }
    public List<(string Body, string? ContentType, string? CacheControl, string Method)> Received { get; } = new();

    public static int FreePort()
    {
        // Port 0 makes the system choose an unused port, which is released again so that the
        // listener can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes the pending wait throw, and that is the normal way out
            // of the loop.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Requests are added on a background task under this lock, before the handler runs, so
            // a request is on record by the time its reply arrives.
            lock (Received) Received.Add((body, context.Request.ContentType, context.Request.Headers["Cache-Control"], context.Request.HttpMethod));
            var (status, reply) = _handler(body);
            var bytes = Encoding.UTF8.GetBytes(reply);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            // The length counts bytes, not characters, as one character can take several bytes in
            // UTF-8.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        // Waits at most two seconds for the loop, and an exception from the handler does not
        // surface here.
        try { _loop.Wait(2000); } catch (AggregateException) { }
    }
}
