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

    private readonly HapticConfigs configs;
    private readonly IHapticsCapabilities capabilities;
    private readonly HapticsSettingsManager settings;
    private readonly IHapticOutput output;
    private readonly ILogger logger;
    private readonly Dictionary<HapticEvent, HapticEventConfig> hapticClipByEvent = [];

    public PlatformHaptics(
        HapticConfigs configs,
        IHapticsCapabilities capabilities,
        HapticsSettingsManager settings,
        IHapticOutput output,
        ILoggerFactory loggerFactory)
    {
        this.configs = configs;
        this.capabilities = capabilities;
        this.settings = settings;
        this.output = output;
        logger = loggerFactory.Create<PlatformHaptics>();

        // The first tuning of an event wins, so a duplicate row in the asset cannot silently change it.
        foreach (var config in configs.HapticEventConfigs)
        {
            hapticClipByEvent.TryAdd(config.HapticEvent, config);
        }
    }

    public event Action<HapticEvent> ClipLoadedEvent = delegate { };

    public void Start()
    {
    }

    public void Play(HapticEvent hapticEvent)
    {
        if (!settings.GetHapticsOn())
        {
            return;
        }

        if (hapticEvent == HapticEvent.NONE || !capabilities.SupportsHaptics())
        {
            return;
        }

        if (hapticClipByEvent.TryGetValue(hapticEvent, out var config))
        {
            output.Play(config, configs.GetPlatformSpecificOutput());
            return;
        }

        logger.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, MISSING_CLIP, hapticEvent));
    }

    public void StopPlaying() => output.Stop();
}
