using System.Globalization;
using Host.Loop;
using Host.Objects;
using Host.Tasks;
using SharedModel.Randomness;

namespace VantorsMatch.Hub.World.Audio;

/// <summary>
/// The receiver of the sound events of a hub object's clips. An event's argument is a sound string: a group name,
/// then fields separated by commas, each a prefix and a value ("vol:", "pitch:", "prob:", "offset:", "fadeIn:",
/// "delay:"). A value is a number, a list in brackets to pick one from ("[0.6 0.8 1]"), a range ("[[0.9 1.1]]") or
/// lists of those nested up to <see cref="MAX_BRACKET_DEPTH"/> deep. Every random choice is made once per event.
/// </summary>
public sealed class AnimationSoundTrigger : Component
{
    public const float DEFAULT_VOLUME = 1f;
    public const float DEFAULT_PITCH = 1f;
    public const float DEFAULT_PROBABILITY = 1f;
    public const float DEFAULT_OFFSET = 0f;
    public const float DEFAULT_FADE_IN_DURATION = 0f;
    public const float DEFAULT_DELAY = 0f;
    public const float MIN_PITCH = 0.1f;
    public const float MAX_PITCH = 3f;

    /// <summary>Lists nest no deeper than this: a deeper value fails rather than recursing on and on.</summary>
    public const int MAX_BRACKET_DEPTH = 8;

    private HubAudioController? _hubAudioController;
    private bool _missingReported;
    private IRandomProvider _randomProvider = new SystemRandomProvider();

    public HubAudioController? HubAudioController => _hubAudioController;

    /// <summary>The trigger's own random numbers (tests fix them).</summary>
    public IRandomProvider RandomProvider
    {
        get => _randomProvider;
        set => _randomProvider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Called by the clips' events.</summary>
    public void PlayAnimationSound(string data)
    {
        if (_hubAudioController == null)
        {
            // Once: the clips of a hub object fire their events at every loop, and a line each time would flood the log.
            if (!_missingReported)
            {
                _missingReported = true;
                Log.Warning("HubAudioController reference is missing.");
            }
            return;
        }
        var parameters = AnimationSoundString.Of(data).Evaluate(_randomProvider, Log);
        if (_randomProvider.NextFloat(0f, 1f) > parameters.Probability)
        {
            return;
        }
        if (parameters.Delay > 0f)
        {
            PlayLaterAsync(parameters, DestroyCancellationToken).Forget();
            return;
        }
        _hubAudioController.PlayAnimationSound(parameters);
    }

    /// <summary>
    /// The sound string's parameters. A string that fails to parse is reported as "Failed to parse ..." and gives what
    /// was read before the failure (only the defaults, with no group, when its brackets do not balance).
    /// </summary>
    public static AudioParameters ParseAudioParametersString(string data, IRandomProvider random, IHostLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(random);
        return AnimationSoundString.Read(data).Evaluate(random, log);
    }

    /// <summary>One value: a number, a pick from a list, a range, or a pick from nested lists.</summary>
    public static float ParseRandomValue(string text, IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(random);
        return AnimationSoundString.Evaluate(text, random);
    }

    /// <summary>Fails when a "]" closes nothing or a "[" is left open.</summary>
    public static void ValidateBrackets(string data)
    {
        var count = 0;
        foreach (var c in data ?? string.Empty)
        {
            if (c == '[')
            {
                count++;
            }
            else if (c == ']')
            {
                count--;
                if (count < 0)
                {
                    throw new FormatException("Unbalanced brackets: more closing brackets than opening ones.");
                }
            }
        }
        if (count != 0)
        {
            throw new FormatException("Unbalanced brackets: mismatch between opening and closing brackets.");
        }
    }

    protected override void Awake()
    {
        _hubAudioController = GameObject.Scene.Manager.FindComponent<HubAudioController>();
        if (_hubAudioController == null)
        {
            Log.Warning("HubAudioController not found in the scene.");
        }
    }

    private async Task PlayLaterAsync(AudioParameters parameters, CancellationToken token)
    {
        await HostTask.Delay(parameters.Delay, token);
        _hubAudioController?.PlayAnimationSound(parameters);
    }
}
