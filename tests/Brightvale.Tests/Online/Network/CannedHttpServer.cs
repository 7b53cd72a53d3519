using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brightvale.Tests.Online.Network;

/// <summary>A loopback server that answers every request with one fixed reply (or never answers).</summary>
public sealed class CannedHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string? _reply;
    private int _requests;

    /// <param name="reply">The whole reply (status line, headers, body); null: read the request and say nothing.</param>
    public CannedHttpServer(string? reply)
    {
        _reply = reply;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public int Requests => Volatile.Read(ref _requests);

    public static string Reply(int status, string? date, string body = "<html>hello</html>")
    {
        var head = new StringBuilder($"HTTP/1.1 {status} Status\r\n");
        if (date is not null) head.Append("Date: ").Append(date).Append("\r\n");
        head.Append("Content-Type: text/html\r\nConnection: close\r\n");
        head.Append("Content-Length: ").Append(Encoding.UTF8.GetByteCount(body)).Append("\r\n\r\n").Append(body);
        return head.ToString();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    var seen = new StringBuilder();
                    while (!seen.ToString().Contains("\r\n\r\n"))
                    {
                        var n = await stream.ReadAsync(buffer, _stop.Token).ConfigureAwait(false);
                        if (n == 0) return;
                        seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
                    }
                    Interlocked.Increment(ref _requests);
                    if (_reply is null)
                    {
                        try { await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false); }
                        catch (OperationCanceledException) { }
                        return;
                    }
                    var bytes = Encoding.UTF8.GetBytes(_reply);
                    await stream.WriteAsync(bytes, _stop.Token).ConfigureAwait(false);
                }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
