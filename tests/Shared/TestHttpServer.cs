using System.Net.Sockets;
using System.Text;

namespace Runway.Tests.Shared;

/// <summary>
/// An HTTP server on 127.0.0.1 answering every request with the same raw bytes and then closing, so answers can be
/// cut short or malformed at will; a null answer reads the request and never replies (the connection stays open
/// until the server is disposed).
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    private const string Path = "/config";

    private readonly LoopbackHttpServer server;
    private readonly byte[]? answer;
    private int requests;

    public TestHttpServer(byte[]? answer)
    {
        this.answer = answer;
        server = new LoopbackHttpServer(Serve);
        Url = server.Url(Path);
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref requests);

    /// <summary>A URL on a port where nothing listens: the connection is refused.</summary>
    public static string RefusedUrl() => LoopbackHttpServer.RefusedUrl(Path);

    public static byte[] Answer(int status, string body, bool withLength = true) => Answer(status, Encoding.UTF8.GetBytes(body), withLength);

    public static byte[] Answer(int status, byte[] body, bool withLength = true)
    {
        string length = withLength ? $"Content-Length: {body.Length}\r\n" : "";
        return [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\n{length}Connection: close\r\n\r\n"), .. body];
    }

    public void Dispose() => server.Dispose();

    private async Task Serve(TcpClient client, NetworkStream stream)
    {
        if (await new HttpRequestReader(stream).ReadAsync(server.Disposed) is null) return;
        Interlocked.Increment(ref requests);
        if (answer is null)
        {
            await Task.Delay(Timeout.Infinite, server.Disposed);
            return;
        }
        // A client that gives up on a long answer (one too large for it) ends the write early.
        await stream.WriteAsync(answer, server.Disposed);
        client.Client.Shutdown(SocketShutdown.Send);
    }
}
