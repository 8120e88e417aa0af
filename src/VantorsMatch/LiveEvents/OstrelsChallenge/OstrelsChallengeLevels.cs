using SharedModel.Randomness;
using SharedModel.Levels;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>Which level a challenge stage plays: a progression by the stage and the player's band of levels, and a random level of it.</summary>
public sealed class OstrelsChallengeLevels
{
    public const int SEGMENT1_MAX_LEVEL = 50;
    public const int SEGMENT2_MAX_LEVEL = 100;

    private const int STAGES_PER_BAND = 3;

    private readonly IPlayerDataService _playerDataService;
    private readonly IRandomProvider _random;

    public OstrelsChallengeLevels(IPlayerDataService playerDataService, IRandomProvider random)
    {
        _playerDataService = playerDataService;
        _random = random;
    }

    /// <summary>The challenge progression of the stage after <paramref name="progress"/> stages won.</summary>
    public int ProgressionFor(int progress)
    {
        var level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        var band = level <= SEGMENT1_MAX_LEVEL ? 0 : level <= SEGMENT2_MAX_LEVEL ? 1 : 2;
        return (int)ProgressionId.ChallengeEvent + progress + band * STAGES_PER_BAND;
    }

    public int LevelOrdinal(int progressionId) =>
        _random.Next(1, (int)LevelPathLookup.GetMaxLevelForProgression(progressionId) + 1);
}
