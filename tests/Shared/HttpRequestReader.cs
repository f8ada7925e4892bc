/*
 * Parses HTTP requests off a socket, one per ReadAsync call. Bytes arrive in pieces of any size,
 * so FillAsync appends them to one pending buffer, from which lines and bodies are cut. What is
 * left over stays there for the next call, so a connection must keep the same reader for all its
 * requests, read one after another.
 */
using System.Net.Sockets;
using System.Text;

namespace Runway.Tests.Shared;

/// <summary>Reads one HTTP/1.1 request from a connection: its path, headers and body (by length or in chunks).</summary>
internal sealed class HttpRequestReader
{
    private readonly NetworkStream stream;
    private readonly List<byte> pending = new();
    private readonly byte[] buffer = new byte[16 * 1024];

    public HttpRequestReader(NetworkStream stream) => this.stream = stream;

    /// <summary>The next request, or null when the client closed the connection.</summary>
    public async Task<(string path, Dictionary<string, string> headers, byte[] body)?> ReadAsync(CancellationToken token)
    {
        var headLine = await ReadLineAsync(token);
        if (headLine is null) return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // A blank line ends the headers. A repeated header keeps its last value, and a line
        // without a name before the colon is skipped.
        while (await ReadLineAsync(token) is { Length: > 0 } line)
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Chunked encoding wins over Content-Length; with neither, the body is empty.
        byte[] body = headers.TryGetValue("Transfer-Encoding", out var encoding) && encoding.Contains("chunked", StringComparison.OrdinalIgnoreCase)
            ? await ReadChunkedAsync(token)
            : await ReadExactlyAsync(headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0, token);
        // The path is the second word of the request line: "POST /v1/logs HTTP/1.1" gives
        // "/v1/logs".
        return (headLine.Split(' ')[1], headers, body);
    }

    private async Task<byte[]> ReadChunkedAsync(CancellationToken token)
    {
        var body = new List<byte>();
        while (true)
        {
            // The size is hexadecimal and may carry an extension after a semicolon: "1A;x" means
            // 26 bytes.
            string size = (await ReadLineAsync(token) ?? "0").Split(';')[0];
            int count = Convert.ToInt32(size, 16);
            if (count == 0)
            {
                // Trailers are read through their blank line, or they would be taken for the next
                // request.
                while (await ReadLineAsync(token) is { Length: > 0 }) { }
                return body.ToArray();
            }
            body.AddRange(await ReadExactlyAsync(count, token));
            // Consumes the line break that follows each chunk's data.
            await ReadLineAsync(token);
        }
    }

    private async Task<string?> ReadLineAsync(CancellationToken token)
    {
        while (true)
        {
            // Here i is the index of the line feed: for "ab\r\n" it is 3, so 2 bytes are the line
            // and 4 are removed.
            for (int i = 1; i < pending.Count; i++)
            {
                if (pending[i - 1] != '\r' || pending[i] != '\n') continue;
                string line = Encoding.ASCII.GetString(pending.GetRange(0, i - 1).ToArray());
                pending.RemoveRange(0, i + 1);
                return line;
            }
            if (!await FillAsync(token)) return null;
        }
    }

    private async Task<byte[]> ReadExactlyAsync(int count, CancellationToken token)
    {
        // EndOfStreamException is an IOException, which LoopbackHttpServer treats as a closed
        // connection.
        while (pending.Count < count)
            if (!await FillAsync(token)) throw new EndOfStreamException("the request body was cut short");
        var bytes = pending.GetRange(0, count).ToArray();
        pending.RemoveRange(0, count);
        return bytes;
    }

    private async Task<bool> FillAsync(CancellationToken token)
    {
        int read = await stream.ReadAsync(buffer, token);
        if (read == 0) return false;
        pending.AddRange(buffer.AsSpan(0, read));
        return true;
    }
}
