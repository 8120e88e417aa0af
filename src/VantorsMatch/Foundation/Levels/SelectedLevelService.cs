using SharedModel.Levels;

namespace VantorsMatch.Foundation.Levels;

/// <summary>Which level the board loads next, of which progression and kind; whoever starts a level writes it.</summary>
public sealed class SelectedLevelService
{
    public int SelectedLevel { get; set; } = 1;

    public int SelectedProgression { get; set; } = (int)ProgressionId.Main;

    public bool AutoPlay { get; set; }

    public SelectedLevelType SelectedLevelType { get; set; } = SelectedLevelType.Standard;

    public bool IsChallengeProgression() => IsChallengeProgression(SelectedProgression);

    /// <summary>Whether the id is one of the challenge progressions 9000 to 9008.</summary>
    public static bool IsChallengeProgression(int progressionId) =>
        unchecked((uint)(progressionId - (int)ProgressionId.ChallengeEvent)) < (uint)(ProgressionId.ChallengeEventMax - ProgressionId.ChallengeEvent + 1);
}
