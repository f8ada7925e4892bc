/*
 * Classes of JSON value that RecordTextOracle assigns to record members.
 */
namespace Runway.Tools.Reliability;

public enum RecordMemberKind
{
    Flag,
    IdList,
    Other,
}
