namespace Runway.Engine;

/// <summary>What went wrong in the advertising service; its text form is the message.</summary>
public sealed class AdError
{
    public AdError(AdErrorCode code, string message)
    {
        this.code = code;
        this.message = message;
    }

    public AdErrorCode code { get; }

    public string message { get; }

    public override string ToString() => message;
}
