using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyhop.Game.Tests.Progress.WorldTime;

/// <summary>A scripted reply: status line and body, optionally held back until <see cref="Release"/> completes.</summary>
internal sealed record ScriptedReply(int Status, string Reason, string Body, Task? Release = null, bool CutOff = false, bool Chunked = false)
{
    public static ScriptedReply Json(string body, Task? release = null) => new(200, "OK", body, release);

    /// <summary>A good reply sent in chunks of 16 KB, without announcing its length.</summary>
    public static ScriptedReply ChunkedJson(string body) => new(200, "OK", body, Chunked: true);

    /// <summary>A good status whose connection closes halfway through the announced body.</summary>
    public static ScriptedReply CutOffJson(string body) => new(200, "OK", body, CutOff: true);

    public static ScriptedReply Error(int status, string reason) => new(status, reason, "{\"error\":\"" + reason + "\"}");
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers each request with the next scripted reply, in the order
/// requests arrive. It stops when disposed, or by itself after half a minute.
/// </summary>
internal sealed class LocalTimeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(30));
    private readonly ConcurrentQueue<ScriptedReply> replies = new();
    private readonly ConcurrentQueue<string> requestLines = new();
    private int openConnections;

    public LocalTimeServer()
    {
        listener.Start();
        _ = AcceptLoop();
    }

    public string BaseAddress => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Request lines received so far ("GET /path HTTP/1.1").</summary>
    public IReadOnlyList<string> RequestLines => requestLines.ToArray();

    /// <summary>Connections accepted and not yet closed by either side.</summary>
    public int OpenConnections => Volatile.Read(ref openConnections);

    public void Enqueue(ScriptedReply reply) => replies.Enqueue(reply);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task Serve(TcpClient client)
    {
        Interlocked.Increment(ref openConnections);
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                string head = await ReadHead(stream);
                requestLines.Enqueue(head.Split("\r\n")[0]);
                ScriptedReply reply = replies.TryDequeue(out ScriptedReply? next) ? next : ScriptedReply.Error(503, "Service Unavailable");
                if (reply.Release is not null)
                {
                    // A held reply also ends when the client hangs up on it.
                    Task gone = stream.ReadAsync(new byte[1], stop.Token).AsTask();
                    if (await Task.WhenAny(reply.Release.WaitAsync(stop.Token), gone) == gone)
                    {
                        return;
                    }
                }
                await WriteReply(stream, reply);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The test is over or the client went away.
            }
            finally
            {
                Interlocked.Decrement(ref openConnections);
            }
        }
    }

    private async Task WriteReply(NetworkStream stream, ScriptedReply reply)
    {
        byte[] body = Encoding.UTF8.GetBytes(reply.Body);
        string length = reply.Chunked ? "Transfer-Encoding: chunked" : $"Content-Length: {body.Length}";
        string header = $"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Type: application/json; charset=utf-8\r\n" +
            $"{length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
        if (reply.Chunked)
        {
            foreach (byte[] chunk in body.Chunk(16 * 1024))
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"{chunk.Length:X}\r\n"), stop.Token);
                await stream.WriteAsync(chunk, stop.Token);
                await stream.WriteAsync("\r\n"u8.ToArray(), stop.Token);
            }
            await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), stop.Token);
        }
        else
        {
            await stream.WriteAsync(reply.CutOff ? body.AsMemory(0, body.Length / 2) : body, stop.Token);
        }
        await stream.FlushAsync(stop.Token);
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0)
            {
                break;
            }
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return head.ToString();
    }
}
