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
        var parameters = ParseAudioParametersString(data, _randomProvider, Log);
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
        data ??= string.Empty;
        var result = AudioParameters.Defaults;
        try
        {
            ValidateBrackets(data);
            var fields = data.Split(',');
            result = result with { SoundGroupName = fields[0].Trim() };
            for (var i = 1; i < fields.Length; i++)
            {
                var field = fields[i].Trim();
                if (TryValue(field, "vol:", out var text))
                {
                    result = result with { Volume = ParseRandomValue(text, random) };
                }
                else if (TryValue(field, "pitch:", out text))
                {
                    result = result with { Pitch = Math.Clamp(ParseRandomValue(text, random), MIN_PITCH, MAX_PITCH) };
                }
                else if (TryValue(field, "prob:", out text))
                {
                    // A plain number only; anything else keeps the chance as it was.
                    if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var probability))
                    {
                        result = result with { Probability = Math.Clamp(probability, 0f, 1f) };
                    }
                }
                else if (TryValue(field, "offset:", out text))
                {
                    result = result with { Offset = ParseRandomValue(text, random) };
                }
                else if (TryValue(field, "fadeIn:", out text))
                {
                    result = result with { FadeInDuration = ParseRandomValue(text, random) };
                }
                else if (TryValue(field, "delay:", out text))
                {
                    result = result with { Delay = ParseRandomValue(text, random) };
                }
            }
        }
        catch (FormatException exception)
        {
            log?.Warning("Failed to parse " + data + " : " + exception.Message);
        }
        return result;
    }

    /// <summary>One value: a number, a pick from a list, a range, or a pick from nested lists.</summary>
    public static float ParseRandomValue(string text, IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(random);
        return ParseRandomValue(text, random, 1);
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

    private static bool TryValue(string field, string prefix, out string value)
    {
        if (field.StartsWith(prefix, StringComparison.Ordinal))
        {
            value = field[prefix.Length..].Trim();
            return true;
        }
        value = string.Empty;
        return false;
    }

    private static float ParseRandomValue(string text, IRandomProvider random, int depth)
    {
        text = text.Trim();
        if (depth > MAX_BRACKET_DEPTH)
        {
            throw new FormatException("Brackets nested deeper than " + MAX_BRACKET_DEPTH + " in " + text);
        }
        if (text.StartsWith('[') && text.Contains("[[", StringComparison.Ordinal))
        {
            if (TryRange(text, out var min, out var max))
            {
                return min + (max - min) * random.NextFloat(0f, 1f);
            }
            var items = SplitItems(text[1..^1]);
            if (items.Count == 0)
            {
                throw new FormatException("Failed to parse " + text);
            }
            return ParseRandomValue(items[random.Next(0, items.Count)], random, depth + 1);
        }
        if (text.StartsWith('['))
        {
            var numbers = new List<float>();
            foreach (var piece in text.Trim('[', ']').Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && !float.IsNaN(number))
                {
                    numbers.Add(number);
                }
            }
            if (numbers.Count > 0)
            {
                return numbers[random.Next(0, numbers.Count)];
            }
        }
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException("Failed to parse " + text);
        }
        return value;
    }

    // "[[a b]]" with nothing else in it is a range: a uniform value between its two numbers.
    private static bool TryRange(string text, out float min, out float max)
    {
        min = max = 0f;
        if (!text.StartsWith("[[", StringComparison.Ordinal) || !text.EndsWith("]]", StringComparison.Ordinal) || text.Length < 4)
        {
            return false;
        }
        var inner = text[2..^2];
        if (inner.Contains('[') || inner.Contains(']'))
        {
            return false;
        }
        var pieces = inner.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2
            || !float.TryParse(pieces[0], NumberStyles.Float, CultureInfo.InvariantCulture, out min) || float.IsNaN(min)
            || !float.TryParse(pieces[1], NumberStyles.Float, CultureInfo.InvariantCulture, out max) || float.IsNaN(max))
        {
            return false;
        }
        return true;
    }

    // Items of a nested list: split at spaces outside brackets; the brackets stay in their items.
    private static List<string> SplitItems(string text)
    {
        var items = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '[')
            {
                depth++;
            }
            else if (c == ']')
            {
                depth--;
            }
            else if (c == ' ' && depth == 0)
            {
                if (text[start..i].Trim().Length > 0)
                {
                    items.Add(text[start..i]);
                    start = i + 1;
                }
            }
        }
        if (start < text.Length && text[start..].Trim().Length > 0)
        {
            items.Add(text[start..]);
        }
        return items;
    }
}
