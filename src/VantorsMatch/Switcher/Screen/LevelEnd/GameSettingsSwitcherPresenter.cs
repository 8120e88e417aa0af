/*
 * Keeps the fold-out menu in step with the audio and haptics managers, which hold the real values;
 * this class only reads them back. Initialize fills the button view and then starts listening, and
 * Dispose stops listening. Each click goes through SettingButtonClicked, which changes one setting
 * or starts the exit flow and then pushes a fresh set of states to the view. The exit flow runs on
 * its own as a task and ends in the hub only if the player confirms.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The board's fold-out settings menu: music, sound and haptics flip their stored settings, and exit asks through the
/// quit dialog before the level is left for the hub. On the first level there is no exit.
/// </summary>
public sealed class GameSettingsSwitcherPresenter : IInitializable, IDisposable
{
    private readonly IUiService _uiService;
    private readonly IGameStateService _gameStateService;
    private readonly AudioSettingsManager _audioSettingsManager;
    private readonly UiSwitcherSettingsButton _settingsButton;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly HapticsSettingsManager _hapticsSettingsManager;
    private readonly IPlayerDataService _playerDataService;
    private readonly ILogger? _logger;
    /// <summary>
    /// One dictionary is refilled and handed to the view each time, so a set of states passed
    /// earlier changes with the next call to States.
    /// </summary>
    private readonly Dictionary<SettingType, bool> _states = new();

    public GameSettingsSwitcherPresenter(IUiService uiService, IGameStateService gameStateService, AudioSettingsManager audioSettingsManager,
        UiSwitcherSettingsButton settingsButton, SharedUiEvents sharedUiEvents, HapticsSettingsManager hapticsSettingsManager,
        IPlayerDataService playerDataService, ILoggerFactory? loggerFactory = null)
    {
        _uiService = uiService ?? throw new ArgumentNullException(nameof(uiService));
        _gameStateService = gameStateService ?? throw new ArgumentNullException(nameof(gameStateService));
        _audioSettingsManager = audioSettingsManager ?? throw new ArgumentNullException(nameof(audioSettingsManager));
        _settingsButton = settingsButton ?? throw new ArgumentNullException(nameof(settingsButton));
        _sharedUiEvents = sharedUiEvents ?? throw new ArgumentNullException(nameof(sharedUiEvents));
        _hapticsSettingsManager = hapticsSettingsManager ?? throw new ArgumentNullException(nameof(hapticsSettingsManager));
        _playerDataService = playerDataService ?? throw new ArgumentNullException(nameof(playerDataService));
        _logger = loggerFactory?.Create<GameSettingsSwitcherPresenter>();
    }

    public void Initialize()
    {
        _settingsButton.Initialize(States());
        // Checked once, here: an ordinal of 1 or less hides the exit, 2 keeps it.
        if (_playerDataService.GetPlayerLevelData().GlobalOrdinalLevel <= 1)
        {
            _settingsButton.HideExitButton();
        }
        _settingsButton.OnSettingButtonClicked += SettingButtonClicked;
    }

    public void Dispose() => _settingsButton.OnSettingButtonClicked -= SettingButtonClicked;

    public void SettingButtonClicked(SettingType settingType)
    {
        switch (settingType)
        {
            case SettingType.Music:
                _audioSettingsManager.ToggleMusic();
                break;
            case SettingType.Sound:
                _audioSettingsManager.ToggleGameSound();
                break;
            case SettingType.Haptic:
                _hapticsSettingsManager.ToggleHaptics();
                break;
            case SettingType.Exit:
                // Not awaited, so the states below are refreshed while the quit dialog may still
                // be open; a failure goes to the logger if there is one.
                OnExitSwitcherButtonClickedAsync().Forget(_logger is null ? null : _logger.Exception);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(settingType), settingType, null);
        }
        _settingsButton.SetViewStates(States());
    }

    public async Task OnExitSwitcherButtonClickedAsync()
    {
        _settingsButton.DoExitAnimation();
        // True means the player stays, and nothing but the exit animation has happened by then.
        var stay = await _uiService.ShowDialogAsync<UiSwitcherQuitDialog, bool>();
        if (stay)
        {
            return;
        }
        // Listeners hear of the quit before the change to the hub is queued.
        _sharedUiEvents.SwitcherQuit();
        _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
    }

    private Dictionary<SettingType, bool> States()
    {
        _states[SettingType.Music] = _audioSettingsManager.GetMusicOn();
        _states[SettingType.Sound] = _audioSettingsManager.GetGameSoundOn();
        _states[SettingType.Haptic] = _hapticsSettingsManager.GetHapticsOn();
        // Exit has no stored setting, so it always reads as on; hiding it is left to
        // HideExitButton.
        _states[SettingType.Exit] = true;
        return _states;
    }
}
