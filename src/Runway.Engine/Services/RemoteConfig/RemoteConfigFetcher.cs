namespace Runway.Engine;

/// <summary>
/// The background half of a fetch: one GET, a bounded read, the answer parsed off the main thread. A good answer is
/// kept in the tuning cache; a failed fetch hands on the kept answer instead while it is young enough.
/// </summary>
internal static class RemoteConfigFetcher
{
    private static readonly HttpClient http = new(new SocketsHttpHandler { MaxAutomaticRedirections = 5 })
    {
        // The client is shared, so the time limit comes from each request's own token instead.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<FetchResult> FetchAsync(FetchRequest request, int maxBytes)
    {
        var result = await FetchRemoteAsync(request, maxBytes).ConfigureAwait(false);
        if (result.Status == ConfigRequestStatus.Success)
        {
            // A fetch that outlived a reset must not write the cache; its result is still
            // returned, and DeliverCompleted drops it by generation.
            if (RemoteConfigService.IsCurrent(request.Generation)) TuningCache.Store(request.CachePath, request.Url, result.Values, request.Now);
            return result;
        }
        var kept = TuningCache.Lookup(request.CachePath, request.Url, request.Now);
        if (kept is null) return result;
        string problem = $"{result.Problem ?? "no answer"}; using the answer kept from {kept.SavedAt:yyyy-MM-dd HH:mm} UTC";
        // Reported as Success so the kept values take effect, yet with a problem text so the
        // failure still reaches the log.
        return new FetchResult(request.Generation, ConfigRequestStatus.Success, kept.Values, problem, ConfigOrigin.Cached);
    }

    private static async Task<FetchResult> FetchRemoteAsync(FetchRequest request, int maxBytes)
    {
        // One limit spans the whole exchange, from connecting to the last byte of the body.
        using var cts = new CancellationTokenSource(request.Timeout);
        try
        {
            var (body, problem) = await ReadBodyAsync(request.Url, maxBytes, cts.Token).ConfigureAwait(false);
            if (body is null) return FetchResult.Failed(request.Generation, problem);
            var values = RemoteConfigAnswer.Parse(body.Value, out problem);
            return values is null
                ? FetchResult.Failed(request.Generation, problem)
                : new FetchResult(request.Generation, ConfigRequestStatus.Success, values, null);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            // The filter keeps this message for the request's own time limit; another cancellation
            // falls to the general catch.
            return FetchResult.Failed(request.Generation, $"no answer within {request.Timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // Whatever goes wrong in the background, the fetch still completes, as Failed.
            return FetchResult.Failed(request.Generation, e.Message);
        }
    }

    private static async Task<(ReadOnlyMemory<byte>? body, string? problem)> ReadBodyAsync(Uri url, int maxBytes, CancellationToken token)
    {
        // Returning at the headers keeps HttpClient from buffering the body itself, so the size
        // checks below decide how much is read.
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) return (null, $"HTTP {(int)response.StatusCode}");
        // An answer without a declared length passes here, as comparing null gives false; the loop
        // below bounds it.
        if (response.Content.Headers.ContentLength > maxBytes) return (null, TooLarge(maxBytes));
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // The extra byte tells a full answer from an oversized one: with a limit of 65536, a total
        // of 65536 is accepted and 65537 refused.
        var buffer = new byte[maxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            // A read may return fewer bytes than asked for, so only 0 marks the end of the body.
            int read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        return total > maxBytes ? (null, TooLarge(maxBytes)) : (buffer.AsMemory(0, total), null);
    }

    private static string TooLarge(int maxBytes) => $"the answer is larger than {maxBytes} bytes";
}
