namespace Barricade.Runtime.Diagnostics;

public enum LogLevel
{
    Info,
    Error,

    /// <summary>For the log file only, never the player's terminal: what a native library printed of its own, say.</summary>
    Detail,
}
