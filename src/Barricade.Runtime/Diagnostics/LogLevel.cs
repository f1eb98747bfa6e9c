namespace Barricade.Runtime.Diagnostics;

public enum LogLevel
{
    Info,
    Error,
}
