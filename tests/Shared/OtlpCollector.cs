using System.Net.Sockets;
using System.Text;

namespace Runway.Tests.Shared;

/// <summary>
/// A stand-in OpenTelemetry collector on 127.0.0.1, speaking plain HTTP/1.1 over a socket so it can fail the ways a
/// real one does: refuse connections (down), answer 500, close the connection without an answer, or hold a request
/// unanswered until its mode changes. It keeps every request it answers with success.
/// </summary>
public sealed class OtlpCollector : IDisposable
{
    private static readonly byte[] Ok = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/x-protobuf\r\nContent-Length: 0\r\n\r\n");
    private static readonly byte[] ServerError = Encoding.ASCII.GetBytes("HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\n\r\n");

    private readonly object gate = new();
    private readonly List<OtlpRequest> accepted = new();
    private readonly LoopbackHttpServer server;
    private CancellationTokenSource modeChanged = new();
    private CollectorMode mode;
    private int failedRequests;
    private int heldRequests;

    public OtlpCollector(CollectorMode mode = CollectorMode.Accept)
    {
        server = new LoopbackHttpServer(Serve);
        Mode = mode;
    }

    public int Port => server.Port;

    /// <summary>The base URL, as the settings take it.</summary>
    public string Endpoint => server.Url();

    /// <summary>A change closes every open connection, as a collector restarted or reconfigured would.</summary>
    public CollectorMode Mode
    {
        get => mode;
        set
        {
            lock (gate)
            {
                mode = value;
                modeChanged.Cancel();
                modeChanged = new CancellationTokenSource();
                server.CloseConnections();
                if (value == CollectorMode.Down) server.StopListening();
                else server.Listen();
            }
        }
    }

    /// <summary>Requests answered with anything but success, closed, or held.</summary>
    public int FailedRequests => Volatile.Read(ref failedRequests);

    public int HeldRequests => Volatile.Read(ref heldRequests);

    public List<OtlpRequest> Accepted()
    {
        lock (gate) return accepted.ToList();
    }

    /// <summary>Every log record of the accepted requests, in the order they came.</summary>
    public List<OtlpLogRecord> Records() => Accepted().SelectMany(r => OtlpLogsDecoder.Decode(r.Body)).ToList();

    /// <summary>Waits for a real client on other threads or in another process, up to the limit.</summary>
    public bool WaitFor(Func<OtlpCollector, bool> condition, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition(this))
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(10);
        }
        return true;
    }

    public void Dispose()
    {
        lock (gate) modeChanged.Cancel();
        server.Dispose();
    }

    private async Task Serve(TcpClient client, NetworkStream stream)
    {
        var reader = new HttpRequestReader(stream);
        while (await reader.ReadAsync(CancellationToken.None) is { } request)
        {
            if (!await Answer(client, stream, request)) return;
        }
    }

    /// <summary>False when the connection is to be closed.</summary>
    private async Task<bool> Answer(TcpClient client, NetworkStream stream, (string path, Dictionary<string, string> headers, byte[] body) request)
    {
        CollectorMode now;
        CancellationToken changed;
        lock (gate)
        {
            // A request read just before a change of mode lost its connection to the change: nobody answered it.
            now = server.Holds(client) ? mode : CollectorMode.CloseConnection;
            changed = modeChanged.Token;
            if (now == CollectorMode.Accept)
            {
                accepted.Add(new OtlpRequest(request.path, request.headers.GetValueOrDefault("Content-Type"), request.body));
                // Answered under the lock, so no change of mode closes the connection between keeping a request and answering it.
                stream.Write(Ok);
                return true;
            }
            Interlocked.Increment(ref failedRequests);
        }
        switch (now)
        {
            case CollectorMode.ServerError:
                await stream.WriteAsync(ServerError);
                return true;
            case CollectorMode.Hold:
                Interlocked.Increment(ref heldRequests);
                await Task.Delay(Timeout.Infinite, changed);
                return false;
            default:
                client.Client.LingerState = new LingerOption(true, 0);
                return false;
        }
    }
}
