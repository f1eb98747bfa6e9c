namespace Barricade.Game.Home;

/// <summary>One map's results over every battle fought on it. <see cref="FastestWin"/> is in game seconds, null before the first win.</summary>
public sealed class MapRecord
{
    public int Fought { get; set; }

    public int Won { get; set; }

    public int BestStars { get; set; }

    public int BestKills { get; set; }

    /// <summary>Battles lost since the last win on the map (or since the first battle): the home screen's cue to a stronger hero.</summary>
    public int LossesInARow { get; set; }

    public double? FastestWin { get; set; }
}
