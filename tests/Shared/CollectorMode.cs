/*
 * Selects how OtlpCollector treats clients; Down also stops it listening.
 */
namespace Runway.Tests.Shared;

public enum CollectorMode
{
    Accept,
    Down,
    ServerError,
    CloseConnection,
    Hold,
}
