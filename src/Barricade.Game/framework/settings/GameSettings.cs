using System.Text;
using System.Text.Json;

namespace Barricade.Game.Framework;

/// <summary>
/// What the player chose that the store's keys do not hold: the battle speed, fullscreen and the
/// battle's display toggles. Kept in "settings.json" beside the saved progress; values out of range
/// read as their nearest allowed value, unknown fields are ignored.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const int MinSpeed = 1;
    public const int MaxSpeed = 3;

    private int speed = MinSpeed;

    /// <summary>Battle speed: 1x, 2x or 3x.</summary>
    public int Speed
    {
        get => speed;
        set => speed = Math.Clamp(value, MinSpeed, MaxSpeed);
    }

    public bool Fullscreen { get; set; }

    /// <summary>Floating damage numbers over hit zombies.</summary>
    public bool DamageNumbers { get; set; } = true;

    /// <summary>Health bars over damaged zombies and the boss.</summary>
    public bool HealthBars { get; set; } = true;

    public byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("speed", Speed);
            json.WriteBoolean("fullscreen", Fullscreen);
            json.WriteBoolean("damageNumbers", DamageNumbers);
            json.WriteBoolean("healthBars", HealthBars);
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file's bytes; null with the reason when they are not a settings file.</summary>
    public static GameSettings? Parse(byte[] bytes, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the file is not a JSON object";
                return null;
            }

            var settings = new GameSettings();
            if (root.TryGetProperty("speed", out var speed))
            {
                settings.Speed = speed.GetInt32();
            }

            settings.Fullscreen = Flag(root, "fullscreen", settings.Fullscreen);
            settings.DamageNumbers = Flag(root, "damageNumbers", settings.DamageNumbers);
            settings.HealthBars = Flag(root, "healthBars", settings.HealthBars);
            problem = string.Empty;
            return settings;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or DecoderFallbackException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static bool Flag(JsonElement root, string field, bool fallback) =>
        root.TryGetProperty(field, out var value) ? value.GetBoolean() : fallback;
}
