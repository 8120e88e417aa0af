using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The level the pre-game dialog leads to: the player's next, or the tournament's round at the end of content. Worked
/// out once per opening, it is handed to the board as the selected level and themes the dialog by its difficulty.
/// </summary>
public sealed class PregameLevelSelection
{
    private readonly IPlayerDataService _playerDataService;
    private readonly ITournamentService _tournaments;
    private readonly EventLevelConfigsSo _eventLevelConfigs;
    private readonly ISharedLevelDataService _levelData;
    private readonly SelectedLevelService _selectedLevel;
    private readonly IUiStyles _uiStyles;
    private readonly ILogger _logger;
    private readonly bool _endOfContentEnabledFeatureToggle;
    private Task? _selection;

    public PregameLevelSelection(IPlayerDataService playerDataService, IFeatureAvailabilityService features, ITournamentService tournaments,
        EventLevelConfigsSo eventLevelConfigs, ISharedLevelDataService levelData, SelectedLevelService selectedLevel, IUiStyles uiStyles,
        ILoggerFactory loggerFactory)
    {
        _playerDataService = playerDataService;
        _tournaments = tournaments;
        _eventLevelConfigs = eventLevelConfigs;
        _levelData = levelData;
        _selectedLevel = selectedLevel;
        _uiStyles = uiStyles;
        _logger = loggerFactory.Create<PregameLevelSelection>();
        _endOfContentEnabledFeatureToggle = features.IsFeatureAvailable(FeatureType.EndOfContent);
    }

    /// <summary>The level and goals the board will load; none until they are worked out.</summary>
    public UiPregameDialogParameters? Parameters { get; private set; }

    public bool IsEocTournamentActive() => _endOfContentEnabledFeatureToggle && _playerDataService.IsEndOfContent();

    /// <summary>The tournament's round, 0 for the first.</summary>
    public int GetTournamentRound(TournamentsData tournamentsData) =>
        _tournaments.GetNextTournamentLevelOrdinal(TournamentType.EndOfContent, tournamentsData) - 1;

    /// <summary>The round the player is on now, 0 for the first.</summary>
    public int CurrentTournamentRound() => GetTournamentRound(_playerDataService.GetTournamentsData());

    /// <summary>Works out the level once; the start and the transition both wait for the same answer.</summary>
    public Task SelectOnce() => _selection ??= SelectAsync();

    private async Task SelectAsync()
    {
        var levelId = 1;
        var isEndOfContent = false;
        var playerLevel = _playerDataService.GetPlayerLevelData();
        if (IsEocTournamentActive())
        {
            var tournamentsData = _playerDataService.GetTournamentsData();
            var competition = _tournaments.GetStartedTournamentData(TournamentType.EndOfContent);
            levelId = EndOfContentLevelId(_eventLevelConfigs, competition?.Tournament.LevelConfigSo, GetTournamentRound(tournamentsData));
            isEndOfContent = true;
            _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Playing {0} - {1} with global ordinal {2}", 1, levelId, levelId));
        }
        else
        {
            levelId = playerLevel.GlobalOrdinalLevel;
        }
        var loaded = await _levelData.GetLoadedLevelDataAsync((int)SharedModel.Levels.ProgressionId.Main, levelId, CancellationToken.None);
        Parameters = new UiPregameDialogParameters(levelId, loaded.Objectives);
        _selectedLevel.SelectedProgression = (int)SharedModel.Levels.ProgressionId.Main;
        _selectedLevel.SelectedLevel = levelId;
        _selectedLevel.SelectedLevelType = isEndOfContent ? SelectedLevelType.Tournament : SelectedLevelType.Standard;
        _uiStyles.Current = new UiStyle(loaded.Difficulty, isEndOfContent);
    }

    /// <summary>
    /// The level a tournament round plays: the rounds run through the tournament's named list (the default list when
    /// it names none of them) and start again at its head; level 1 when the list is empty.
    /// </summary>
    public static int EndOfContentLevelId(EventLevelConfigsSo configs, string? levelConfigSo, int round)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var levels = configs.DefaultEndOfContentLevels;
        foreach (var named in configs.EndOfContentLevelsSos)
        {
            if (named.Name == levelConfigSo)
            {
                levels = named;
                break;
            }
        }
        var ids = levels.LevelIdList.Ids;
        return ids.Count == 0 ? 1 : ids[((round % ids.Count) + ids.Count) % ids.Count];
    }
}
