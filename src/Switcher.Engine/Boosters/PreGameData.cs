using System.Text;
using SharedModel.Switcher;

namespace Switcher.Engine.Boosters;

/// <summary>The win streak and the pre-game boosters a level is started with.</summary>
public sealed class PreGameData
{
    public static readonly PreGameData NONE = new(0, 0, Array.Empty<BoosterType>());

    public PreGameData(int streak, int streakTier, IEnumerable<BoosterType> preGameBoosters)
    {
        Streak = streak;
        StreakTier = streakTier;
        PreGameBoosters = new List<BoosterType>(preGameBoosters).AsReadOnly();
    }

    public int Streak { get; }

    /// <summary>Selects the streak specials.</summary>
    public int StreakTier { get; }

    public IReadOnlyList<BoosterType> PreGameBoosters { get; }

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
