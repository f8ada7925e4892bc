using System.Net;
using System.Net.Sockets;

namespace Runway.Tests.Shared;

/// <summary>
/// A plain socket server on 127.0.0.1 for the test servers: accepts connections and hands each one to a handler,
/// keeps its port across a stop and a restart, and closes every connection it holds on demand and at the end.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly object gate = new();
    private readonly List<TcpClient> connections = new();
    private readonly Func<TcpClient, NetworkStream, Task> serve;
    private readonly CancellationTokenSource disposed = new();
    private TcpListener? listener;

    /// <summary>Listens at once, on a port the system picks.</summary>
    public LoopbackHttpServer(Func<TcpClient, NetworkStream, Task> serve)
    {
        this.serve = serve;
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(() => AcceptLoop(listener));
    }

    public int Port { get; }

    /// <summary>Cancelled when the server is disposed: a handler that holds a connection waits on it.</summary>
    public CancellationToken Disposed => disposed.Token;

    public string Url(string path = "") => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A URL on a port where nothing listens: the connection is refused.</summary>
    public static string RefusedUrl(string path = "")
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}{path}";
    }

    public void Listen()
    {
        lock (gate)
        {
            if (listener is not null) return;
            listener = new TcpListener(IPAddress.Loopback, Port);
            listener.Start();
            _ = Task.Run(() => AcceptLoop(listener));
        }
    }

    /// <summary>Stops taking connections: new ones are refused, open ones stay.</summary>
    public void StopListening()
    {
        lock (gate)
        {
            listener?.Stop();
            listener = null;
        }
    }

    /// <summary>The connection is open and not yet closed by <see cref="CloseConnections"/>.</summary>
    public bool Holds(TcpClient client)
    {
        lock (gate) return connections.Contains(client);
    }

    public void CloseConnections()
    {
        lock (gate)
        {
            foreach (var connection in connections) connection.Dispose();
            connections.Clear();
        }
    }

    public void Dispose()
    {
        disposed.Cancel();
        StopListening();
        CloseConnections();
    }

    private async Task AcceptLoop(TcpListener source)
    {
        try
        {
            while (true)
            {
                var client = await source.AcceptTcpClientAsync();
                lock (gate) connections.Add(client);
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped.
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            await serve(client, client.GetStream());
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // Closed by the client, by a test's change of mind, or by the end of the test.
        }
        finally
        {
            lock (gate) connections.Remove(client);
            client.Dispose();
        }
    }
}
