using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Barricade.CommandLine;

/// <summary>
/// Options whose values are checked while parsing, each with one plain line that says what was
/// wanted and what was given, instead of the parser's type names.
/// </summary>
internal static class CheckedOptions
{
    public static Option<int> WholeNumber(string name, int min, int max, int fallback, string description) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => fallback,
        CustomParser = result =>
        {
            var text = Token(result);
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            {
                return value;
            }

            result.AddError($"{name} must be a whole number from {min} to {max}, not '{text}'.");
            return fallback;
        },
    };

    /// <summary>A window size WIDTHxHEIGHT in pixels, each from 100 to 8192; null when the option is not given.</summary>
    public static Option<(int Width, int Height)?> WindowSize(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            var parts = text.Split('x', 'X');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                && width is >= 100 and <= 8192 && height is >= 100 and <= 8192)
            {
                return (width, height);
            }

            result.AddError($"{name} must be WIDTHxHEIGHT in pixels, each from 100 to 8192 (1280x800), not '{text}'.");
            return null;
        },
    };

    /// <summary>A seed of random numbers; null when the option is not given.</summary>
    public static Option<ulong?> Seed(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            if (ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                return value;
            }

            result.AddError($"{name} must be a whole number from 0 to {ulong.MaxValue}, not '{text}'.");
            return null;
        },
    };

    /// <summary>A finite number of seconds from 0 to <paramref name="max"/>: NaN and infinity would never come.</summary>
    public static Option<float> Seconds(string name, float max, float fallback, string description) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => fallback,
        CustomParser = result =>
        {
            var text = Token(result);
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value >= 0f && value <= max)
            {
                return value;
            }

            result.AddError($"{name} must be a number of seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
            return fallback;
        },
    };

    /// <summary>A path that must not be empty.</summary>
    public static Option<string?> Path(string name, string what, string description) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = Token(result);
            if (!string.IsNullOrWhiteSpace(text) && !text.Contains('\0', StringComparison.Ordinal))
            {
                return text;
            }

            result.AddError($"{name} must name a {what}.");
            return null;
        },
    };

    /// <summary>One of the names of <typeparamref name="T"/>, in any case (not its numbers).</summary>
    public static Option<T> Choice<T>(string name, T fallback, string description)
        where T : struct, Enum => new(name)
        {
            Description = description,
            DefaultValueFactory = _ => fallback,
            CustomParser = result =>
            {
                var text = Token(result);
                if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value) && !char.IsAsciiDigit(text.TrimStart('-').FirstOrDefault()))
                {
                    return value;
                }

                var names = string.Join(" or ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
                result.AddError($"{name} must be {names}, not '{text}'.");
                return fallback;
            },
        };

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;
}
