using System.Globalization;

namespace Barricade.Simulate;

/// <summary>One battle of a career: how it went, what a watch saw of it, and the map and hero (numbered from 1) the bot chose for it.</summary>
internal sealed record CareerBattle(BattleResult Result, BattleMeasures Measures, int Map, string MapName, int Character, string CharacterName)
{
    public string Line(BotPolicy policy) =>
        Result.Line(policy) + string.Create(CultureInfo.InvariantCulture, $"  map {Map} ({MapName})  character {Character} ({CharacterName})");
}
