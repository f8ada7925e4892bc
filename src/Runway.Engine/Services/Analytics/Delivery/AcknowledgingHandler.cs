namespace Runway.Engine;

/// <summary>
/// The exporter's HTTP handler: notes whether the collector answered a request of the current round with a success
/// status, which is the collector's acknowledgement. Redirects are not followed: a POST turned into a GET would
/// come back as a success without the events.
/// </summary>
internal sealed class AcknowledgingHandler : DelegatingHandler
{
    private volatile bool acknowledged;
    private volatile string? problem;

    public AcknowledgingHandler() : base(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
    }

    public bool Acknowledged => acknowledged;

    /// <summary>Why the round was not acknowledged, for the log.</summary>
    public string Problem => problem ?? "no answer";

    public void BeginRound()
    {
        acknowledged = false;
        problem = null;
    }

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try
        {
            return Note(base.Send(request, cancellationToken));
        }
        catch (Exception e)
        {
            problem = e.Message;
            throw;
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try
        {
            return Note(await base.SendAsync(request, cancellationToken).ConfigureAwait(false));
        }
        catch (Exception e)
        {
            problem = e.Message;
            throw;
        }
    }

    private HttpResponseMessage Note(HttpResponseMessage response)
    {
        if (response.IsSuccessStatusCode) acknowledged = true;
        else problem = $"HTTP {(int)response.StatusCode}";
        return response;
    }
}
