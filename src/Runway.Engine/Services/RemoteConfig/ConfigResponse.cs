/*
 * Carries a fetch's origin and status to the handlers, which read the values themselves through
 * RemoteConfigService.GetFloat.
 */
namespace Runway.Engine;

/// <summary>What every fetch-completed handler receives.</summary>
public struct ConfigResponse
{
    public ConfigOrigin requestOrigin;
    public ConfigRequestStatus status;

    public ConfigResponse(ConfigOrigin requestOrigin, ConfigRequestStatus status)
    {
        this.requestOrigin = requestOrigin;
        this.status = status;
    }
}
