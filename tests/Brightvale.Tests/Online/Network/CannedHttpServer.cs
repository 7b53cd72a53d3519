using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Brightvale.Tests.Online.Network;

/// <summary>A loopback server that answers every request with one fixed reply (or never answers), plain or over TLS.</summary>
public sealed class CannedHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string? _reply;
    private readonly X509Certificate2? _certificate;
    private readonly bool _atOnce;
    private int _requests;

    /// <param name="reply">The whole reply (status line, headers, body); null: read the request and say nothing.</param>
    /// <param name="certificate">Serve TLS with this certificate (with its private key); null: plain HTTP.</param>
    /// <param name="atOnce">Write the reply as soon as a client connects, without reading a request (a forger that does not listen).</param>
    public CannedHttpServer(string? reply, X509Certificate2? certificate = null, bool atOnce = false)
    {
        _reply = reply;
        _certificate = certificate;
        _atOnce = atOnce;
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The server's address in the scheme it speaks.</summary>
    public string Url => $"{(_certificate is null ? "http" : "https")}://127.0.0.1:{Port}/";

    /// <summary>An https address for this server, whatever it speaks.</summary>
    public string HttpsUrl => $"https://127.0.0.1:{Port}/";

    /// <summary>A self-signed certificate with its private key, valid far around any test's clock.</summary>
    public static X509Certificate2 MakeCertificate(string inName)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=" + inName, key, HashAlgorithmName.SHA256);
        using var made = request.CreateSelfSigned(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero), new DateTimeOffset(2099, 1, 1, 0, 0, 0, TimeSpan.Zero));
        // through PKCS#12 so that the key is one the TLS layer of every platform can use
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>A certificate's SHA-256 fingerprint as the probe's settings take it.</summary>
    public static string Fingerprint(X509Certificate2 inCertificate) => inCertificate.GetCertHashString(HashAlgorithmName.SHA256);

    public int Requests => Volatile.Read(ref _requests);

    public static string Reply(int status, string? date, string body = "<html>hello</html>", string? location = null)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} Status\r\n");
        if (date is not null) head.Append("Date: ").Append(date).Append("\r\n");
        if (location is not null) head.Append("Location: ").Append(location).Append("\r\n");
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
                    Stream stream = client.GetStream();
                    if (_certificate is not null)
                    {
                        var tls = new SslStream(stream, false);
                        try { await tls.AuthenticateAsServerAsync(_certificate, false, false).WaitAsync(_stop.Token).ConfigureAwait(false); }
                        catch (Exception) { tls.Dispose(); return; } // the client turned the certificate down
                        stream = tls;
                    }
                    await using var _ = stream.ConfigureAwait(false);
                    var buffer = new byte[4096];
                    var seen = new StringBuilder();
                    while (!_atOnce && !seen.ToString().Contains("\r\n\r\n"))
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
