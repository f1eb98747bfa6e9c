using System.Globalization;
using Barricade.Game.Progression;

namespace Barricade.Game.UI.Battle;

/// <summary>The end screens' statistics block and the clock format the records share.</summary>
public static class BattleReportText
{
    /// <summary>Three lines: kills, time and level; damage and accuracy; the barrier left.</summary>
    public static string Lines(BattleReport report)
    {
        var accuracy = (int)MathF.Round(report.Accuracy * 100f);
        var barrier = (int)MathF.Round(report.BarrierShare * 100f);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Kills {report.Kills}   Time {Clock(report.GameSeconds)}   Level {report.Level}\nDamage {MathF.Round(report.DamageDealt):0}   Accuracy {accuracy}% ({report.ShotsHit}/{report.ShotsFired})\nBarrier {barrier}% left");
    }

    /// <summary>Minutes and whole seconds: 151.7 s reads "2:31".</summary>
    public static string Clock(double seconds)
    {
        var whole = (int)Math.Max(seconds, 0d);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
