/*
 * Turns a settings key raised on the shared SettingsEvents into one toggle call on the audio, game
 * or haptics manager. Initialize subscribes and Dispose unsubscribes, so flips are acted on only
 * between the two calls. The event carries the key alone, without the new value, so the manager
 * called has to work out the new state itself.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Haptics;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Routes each flip raised by the settings toggles to the manager of its switch.</summary>
public sealed class SettingsEventListener : IInitializable, IDisposable
{
    private readonly SettingsEvents _settingsEvents;
    private readonly AudioSettingsManager _audioSettingsManager;
    private readonly GameSettingsManager _gameSettingsManager;
    private readonly HapticsSettingsManager _hapticsSettingsManager;
    private readonly ILogger _logger;

    public SettingsEventListener(
        SettingsEvents settingsEvents,
        AudioSettingsManager audioSettingsManager,
        GameSettingsManager gameSettingsManager,
        HapticsSettingsManager hapticsSettingsManager,
        ILoggerFactory loggerFactory)
    {
        _settingsEvents = settingsEvents;
        _audioSettingsManager = audioSettingsManager;
        _gameSettingsManager = gameSettingsManager;
        _hapticsSettingsManager = hapticsSettingsManager;
        _logger = loggerFactory.Create<SettingsEventListener>();
    }

    /// <summary>
    /// Call it once per Dispose: a second subscription would run the manager's toggle twice for one
    /// flip.
    /// </summary>
    public void Initialize() => _settingsEvents.OnSettingValueChanged += ProcessSettingsUpdate;

    public void Dispose() => _settingsEvents.OnSettingValueChanged -= ProcessSettingsUpdate;

    private void ProcessSettingsUpdate(SettingsKey key)
    {
        switch (key)
        {
            case SettingsKey.MusicOn:
                _audioSettingsManager.ToggleMusic();
                break;
            case SettingsKey.GameSoundOn:
                _audioSettingsManager.ToggleGameSound();
                break;
            case SettingsKey.HintsOn:
                _gameSettingsManager.ToggleHints();
                break;
            case SettingsKey.HapticsOn:
                _hapticsSettingsManager.ToggleHaptics();
                break;
            // A key without a case leaves a warning in the log and changes no setting, so a new
            // SettingsKey needs a case here before its flip reaches a manager.
            default:
                _logger.Warn("Settings processing for key: " + key + " isn't implemented");
                break;
        }
    }
}
