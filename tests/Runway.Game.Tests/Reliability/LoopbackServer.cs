using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Runway.Game.Tests.Reliability;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers every request with the same raw bytes and then closes, so answers can
/// be cut short or malformed at will; a null answer reads the request and never replies.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> clients = new();
    private readonly byte[]? answer;

    public LoopbackServer(byte[]? answer)
    {
        this.answer = answer;
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/config";
        _ = Task.Run(AcceptLoop);
    }

    public string Url { get; }

    /// <summary>A URL on a port where nothing listens: the connection is refused.</summary>
    public static string RefusedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/config";
    }

    public static byte[] Reply(int status, string body, bool withLength = true) => Reply(status, Encoding.UTF8.GetBytes(body), withLength);

    public static byte[] Reply(int status, byte[] body, bool withLength = true)
    {
        string length = withLength ? $"Content-Length: {body.Length}\r\n" : "";
        return [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\n{length}Connection: close\r\n\r\n"), .. body];
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (clients)
        {
            foreach (var client in clients) client.Dispose();
        }
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                lock (clients) clients.Add(client);
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            await ReadHead(stream);
            if (answer is null) return;
            await stream.WriteAsync(answer, stop.Token);
            client.Client.Shutdown(SocketShutdown.Both);
            client.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // The client gave up first (it stops reading a body that is too large) or the server is closing.
        }
    }

    private async Task ReadHead(NetworkStream stream)
    {
        var head = new List<byte>();
        var buffer = new byte[1024];
        while (head.Count < 4 || !head.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) return;
            head.AddRange(buffer.AsSpan(0, read));
        }
    }
}
