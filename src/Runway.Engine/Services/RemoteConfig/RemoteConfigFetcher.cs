namespace Runway.Engine;

/// <summary>The background half of a fetch: one GET, a bounded read, the answer parsed off the main thread.</summary>
internal static class RemoteConfigFetcher
{
    private static readonly HttpClient http = new(new SocketsHttpHandler { MaxAutomaticRedirections = 5 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<FetchResult> FetchAsync(Uri url, TimeSpan timeout, int maxBytes, int generation)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            var (body, problem) = await ReadBodyAsync(url, maxBytes, cts.Token).ConfigureAwait(false);
            if (body is null) return FetchResult.Failed(generation, problem);
            var values = RemoteConfigAnswer.Parse(body.Value, out problem);
            return values is null
                ? FetchResult.Failed(generation, problem)
                : new FetchResult(generation, ConfigRequestStatus.Success, values, null);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return FetchResult.Failed(generation, $"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // Whatever goes wrong in the background, the fetch still completes, as Failed.
            return FetchResult.Failed(generation, e.Message);
        }
    }

    private static async Task<(ReadOnlyMemory<byte>? body, string? problem)> ReadBodyAsync(Uri url, int maxBytes, CancellationToken token)
    {
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) return (null, $"HTTP {(int)response.StatusCode}");
        if (response.Content.Headers.ContentLength > maxBytes) return (null, TooLarge(maxBytes));
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[maxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        return total > maxBytes ? (null, TooLarge(maxBytes)) : (buffer.AsMemory(0, total), null);
    }

    private static string TooLarge(int maxBytes) => $"the answer is larger than {maxBytes} bytes";
}
