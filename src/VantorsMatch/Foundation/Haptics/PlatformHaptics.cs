using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Haptics;

/// <summary>
/// Plays a haptic event when the player's switch is on and the device can vibrate, with the designers' tuning of
/// the event. On the desktop the device cannot, so nothing is ever felt.
/// </summary>
public sealed class PlatformHaptics : IHaptics, IStartable
{
    public const string MISSING_CLIP = "Missing haptic clip for event {0}";

    private readonly HapticConfigs _configs;
    private readonly IHapticsCapabilities _capabilities;
    private readonly HapticsSettingsManager _settings;
    private readonly IHapticOutput _output;
    private readonly ILogger _logger;
    private readonly Dictionary<HapticEvent, HapticEventConfig> _hapticClipByEvent = [];

    public PlatformHaptics(
        HapticConfigs configs,
        IHapticsCapabilities capabilities,
        HapticsSettingsManager settings,
        IHapticOutput output,
        ILoggerFactory loggerFactory)
    {
        this._configs = configs;
        this._capabilities = capabilities;
        this._settings = settings;
        this._output = output;
        _logger = loggerFactory.Create<PlatformHaptics>();

        // The first tuning of an event wins, so a duplicate row in the asset cannot silently change it.
        foreach (var config in configs.HapticEventConfigs)
        {
            _hapticClipByEvent.TryAdd(config.HapticEvent, config);
        }
    }

    public event Action<HapticEvent> ClipLoadedEvent = delegate { };

    public void Start()
    {
    }

    public void Play(HapticEvent hapticEvent)
    {
        if (!_settings.GetHapticsOn())
        {
            return;
        }

        if (hapticEvent == HapticEvent.NONE || !_capabilities.SupportsHaptics())
        {
            return;
        }

        if (_hapticClipByEvent.TryGetValue(hapticEvent, out var config))
        {
            _output.Play(config, _configs.GetPlatformSpecificOutput());
            return;
        }

        _logger.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, MISSING_CLIP, hapticEvent));
    }

    public void StopPlaying() => _output.Stop();
}
