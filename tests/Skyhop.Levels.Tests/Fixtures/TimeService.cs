/*
 * Answers HTTP requests on a loopback port with one JSON body fixed at construction. The
 * constructor starts listening and launches the Serve loop, which takes one client at a time until
 * the token is cancelled by Dispose or by its 30-second timer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>
/// A world-time service on 127.0.0.1 that answers every request with the same date; it stops when
/// disposed, or by itself after half a minute.
/// </summary>
internal sealed class TimeService : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Address has the real number only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(30));
    private readonly string body;

    public TimeService(string datetime)
    {
        // A malformed date throws here, before the listener starts. For example,
        // 1970-01-01T00:01:00Z gives a unixtime of 60.
        body = "{\"datetime\":\"" + datetime + "\",\"unixtime\":" + DateTimeOffset.Parse(datetime, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds() + "}";
        listener.Start();
        _ = Serve();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>An address where nothing listens: requests to it fail at once.</summary>
    public static string Unreachable
    {
        get
        {
            // Binding and then releasing a port yields a number that was free a moment ago, with
            // nobody listening on it.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return $"http://127.0.0.1:{port}";
        }
    }

    public void Dispose()
    {
        // Cancelling first ends a pending accept or read through its token; the source is disposed
        // last because Serve uses it.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                using TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                NetworkStream stream = client.GetStream();
                byte[] buffer = new byte[4096];
                var head = new StringBuilder();
                // A request head may arrive in several reads, so they are gathered until the blank
                // line that ends it; a read of 0 means the client closed its side.
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    int read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                    {
                        break;
                    }
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                byte[] content = Encoding.UTF8.GetBytes(body);
                byte[] reply = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(reply, stop.Token);
                await stream.WriteAsync(content, stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or IOException)
        {
            // Stopped.
        }
    }
}
