/*
 * Tags each entry RecordingLog keeps, one level per ILog method.
 */
namespace Penstroke.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
