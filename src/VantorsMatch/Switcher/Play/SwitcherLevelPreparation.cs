using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Levels;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// The level a visit to the board plays, made ready for the engine: read from its file, given its extra-moves offers,
/// its default moves and the end-of-content cut, and the streak, pre-game boosters and luck it starts with.
/// </summary>
public sealed class SwitcherLevelPreparation
{
    public const int END_OF_CONTENT_DIFFICULTY_ADJUSTMENT = 3;
    public const int DEFAULT_MOVES = 100;

    private readonly SelectedLevelService _selectedLevelService;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly IPlayerDataService _playerDataService;
    private readonly IFeatureAvailabilityService _features;
    private readonly IBoosterService _boosterService;
    private readonly ITournamentService _tournamentService;
    private readonly IDynamicLuckService _dynamicLuckService;
    private readonly IEgpRewardsProvider _egpRewardsProvider;
    private readonly ILogger _logger;

    public SwitcherLevelPreparation(
        SelectedLevelService selectedLevelService,
        ILevelOverrideService levelOverrideService,
        IPlayerDataService playerDataService,
        IFeatureAvailabilityService features,
        IBoosterService boosterService,
        ITournamentService tournamentService,
        IDynamicLuckService dynamicLuckService,
        IEgpRewardsProvider egpRewardsProvider,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _selectedLevelService = selectedLevelService;
        _levelOverrideService = levelOverrideService;
        _playerDataService = playerDataService;
        _features = features;
        _boosterService = boosterService;
        _tournamentService = tournamentService;
        _dynamicLuckService = dynamicLuckService;
        _egpRewardsProvider = egpRewardsProvider;
        _logger = loggerFactory.Create(nameof(SwitcherLevelPreparation));
    }

    // A level file that is missing or empty gives no level (the loader has reported it); one that is not a level is
    // logged here: either way the level cannot be played.
    public async Task<LevelData?> ReadSelectedLevel(int progression, int level, CancellationToken cancellationToken)
    {
        try
        {
            return await _levelOverrideService.GetLevelDataAsync(progression, level, cancellationToken);
        }
        catch (LevelDataException error)
        {
            _logger.Error($"Level {progression}-{level} cannot be played: {error.Message}");
            return null;
        }
    }

    /// <summary>Gives the level its extra-moves offers on the board, its default moves and, at the end of content, its cut.</summary>
    public void Prepare(LevelData levelData, int level, Board board)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        ArgumentNullException.ThrowIfNull(board);
        if (!_playerDataService.IsEndOfContent())
        {
            board.GetSystem<EgpRewardSystem>()?.SetEgpRewards(_egpRewardsProvider.GetEgpRewards(level));
        }
        // A level without moves is given its default before the end-of-content cut, so the cut never goes below zero.
        if (levelData.Moves == 0)
        {
            levelData.Moves = DEFAULT_MOVES;
        }
        AdjustDataIfEndOfContent(levelData);
    }

    /// <summary>The streak the level starts with and its tier: none where the streak is not open yet, nor in the challenge.</summary>
    public (int Streak, int Tier) Streak()
    {
        var levelData = _playerDataService.GetPlayerLevelData();
        var streak = levelData.ConsecutiveWins;
        var tier = levelData.GetStreakTier();
        var streakOpen = _features.HasPassedUnlockLevelForFeature(FeatureType.Streak) || _features.IsFeatureEnabled(FeatureType.Streak);
        if (!streakOpen || _selectedLevelService.IsChallengeProgression())
        {
            return (0, 0);
        }
        return (streak, tier);
    }

    /// <summary>The boosters the player picked before the level.</summary>
    public List<BoosterType> SelectedBoosters() => _boosterService.GetSelectedPregameBoosters();

    /// <summary>The luck the level starts with: none at the end of content.</summary>
    public int Luck(LevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        return ShouldAjustForEoC(levelData) ? 0 : _dynamicLuckService.GetLuck(levelData.MetaData?.LevelOrdinal ?? _selectedLevelService.SelectedLevel,
            levelData.SwitcherLevelDifficulty);
    }

    private void AdjustDataIfEndOfContent(LevelData levelData)
    {
        if (!ShouldAjustForEoC(levelData))
        {
            return;
        }
        levelData.Moves -= END_OF_CONTENT_DIFFICULTY_ADJUSTMENT;
        levelData.MetaData ??= new LevelMetaData();
        levelData.MetaData.ProgressionId = _tournamentService.GetTournamentProgressionId();
    }

    private bool ShouldAjustForEoC(LevelData levelData) =>
        _playerDataService.IsEndOfContent() && !SelectedLevelService.IsChallengeProgression(levelData.MetaData?.ProgressionId ?? 0);
}
