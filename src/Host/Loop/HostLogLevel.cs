/*
 * Grades each line HostLog passes to its listeners; exceptions go out as Error.
 */
namespace Host.Loop;

public enum HostLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
