namespace Barricade.Game.Home;

/// <summary>One map's results over every battle fought on it. <see cref="FastestWin"/> is in game seconds, null before the first win.</summary>
public sealed class MapRecord
{
    public int Fought { get; set; }

    public int Won { get; set; }

    public int BestStars { get; set; }

    public int BestKills { get; set; }

    public double? FastestWin { get; set; }
}
