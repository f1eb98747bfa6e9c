namespace Barricade.Runtime.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"{Level switch { LogLevel.Error => "error", LogLevel.Detail => "detail", _ => "info" }}: {Text}";
}
