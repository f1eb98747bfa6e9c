namespace Barricade.Runtime.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    private string Prefix => Level switch { LogLevel.Error => "error: ", LogLevel.Detail => "detail: ", _ => "info: " };

    public override string ToString() => Prefix + Text;

    /// <summary>Writes the line as <see cref="ToString"/> reads, and a line break, without making a string of it (a battle logs some of its moments).</summary>
    public void WriteLineTo(TextWriter writer)
    {
        writer.Write(Prefix);
        writer.WriteLine(Text);
    }
}
