/*
 * Takes each line from Log synchronously; an exception here skips later sinks.
 */
namespace Barricade.Runtime.Diagnostics;

public interface ILogSink
{
    void Write(LogLine line);
}
