using System.Text;
using SharedModel.Switcher;

namespace Switcher.Engine.Boosters;

/// <summary>The win streak, the pre-game boosters and the intro pause a level is started with.</summary>
public sealed class PreGameData
{
    public static readonly PreGameData NONE = new(0, 0, Array.Empty<BoosterType>());

    public PreGameData(int streak, int streakTier, IEnumerable<BoosterType> preGameBoosters, int introPause = 0)
    {
        Streak = streak;
        StreakTier = streakTier;
        PreGameBoosters = new List<BoosterType>(preGameBoosters).AsReadOnly();
        IntroPause = Math.Max(0, introPause);
    }

    public int Streak { get; }

    /// <summary>Selects the streak specials.</summary>
    public int StreakTier { get; }

    public IReadOnlyList<BoosterType> PreGameBoosters { get; }

    /// <summary>
    /// The tick until which the loaded board stays paused while the game shows its intro; 0 for none. The load applies
    /// it, so that it is part of what a replay record holds: a pause put on from outside would change the game that
    /// follows without the record knowing.
    /// </summary>
    public int IntroPause { get; }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("Streak: ").Append(Streak).Append(", StreakTier: ").Append(StreakTier).Append(", PreGameBoosters: [");
        foreach (var booster in PreGameBoosters)
        {
            text.Append(booster);
        }

        return text.Append(']').ToString();
    }
}
