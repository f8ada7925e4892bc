/*
 * Tells how a fetch stands; of delivered results, only Success replaces the values.
 */
namespace Runway.Engine;

public enum ConfigRequestStatus
{
    None = 0,
    Failed = 1,
    Success = 2,
    Pending = 3,
}
