/*
 * Lets tests of fetching code talk to a real socket whose answer is fixed in advance. The
 * constructor starts listening and launches AcceptLoop in the background, which hands each
 * connection to its own Serve task. Serve reads the request head, counts the request, then sends
 * the stored bytes or returns and leaves the connection open. Accepted clients are kept in a list
 * under a lock, and Dispose cancels the shared token before it closes them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Runway.Engine.Tests.Services.RemoteConfig;

/// <summary>
/// A minimal HTTP server on 127.0.0.1 answering every request with the same raw bytes, or never answering at all
/// (a null answer holds the connection open until the server is disposed).
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> clients = new();
    private readonly byte[]? answer;
    private int requests;

    public TestHttpServer(byte[]? answer)
    {
        this.answer = answer;
        listener.Start();
        // Port 0 lets the system pick a free port, which is known only after Start, so the address
        // is built last.
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/config";
        _ = Task.Run(AcceptLoop);
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref requests);

    public static byte[] Answer(int status, string body, bool withLength = true) => Answer(status, Encoding.UTF8.GetBytes(body), withLength);

    public static byte[] Answer(int status, byte[] body, bool withLength = true)
    {
        // Without the length header the client finds the end of the body only when the sending
        // side closes, which Serve does after its write.
        string length = withLength ? $"Content-Length: {body.Length}\r\n" : "";
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\n{length}Connection: close\r\n\r\n");
        return head.Concat(body).ToArray();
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
            await ReadRequestHead(stream);
            Interlocked.Increment(ref requests);
            // The client is not disposed here: it stays in the list, so the caller waits until its
            // own timeout or until Dispose.
            if (answer is null) return;
            await stream.WriteAsync(answer, stop.Token);
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // The client gave up first (a timeout) or the server is closing.
        }
    }

    private async Task ReadRequestHead(NetworkStream stream)
    {
        // A head can arrive split over several reads, so bytes are gathered until they end in a
        // blank line; a read of 0 means the client closed first.
        var head = new List<byte>();
        var buffer = new byte[1024];
        while (!EndsWithBlankLine(head))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) return;
            head.AddRange(buffer.AsSpan(0, read));
        }
    }

    /// <summary>
    /// Looks only at the last four bytes, which suits requests that carry no body after the head.
    /// </summary>
    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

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
}
