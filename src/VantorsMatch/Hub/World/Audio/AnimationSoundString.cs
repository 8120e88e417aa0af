using System.Collections.Concurrent;
using System.Globalization;
using Host.Loop;
using SharedModel.Randomness;

namespace VantorsMatch.Hub.World.Audio;

/// <summary>
/// A sound string of <see cref="AnimationSoundTrigger"/> read once into its group and the values of its fields, each
/// kept as the choice it makes (a number, a pick from a list, a range, nested picks). A hub object's clips fire the
/// same strings at every loop, so reading them again each time would make their texts anew; evaluating a read string
/// only draws its random choices, in the order the fields give them. A value that cannot be read stays where it
/// stood and fails when it is reached, so a string gives what comes before its first failing value, as it always has.
/// </summary>
internal sealed class AnimationSoundString
{
    // Every string read so far, whichever object fires it: the hub's clips share a few strings among many objects.
    private static readonly ConcurrentDictionary<string, AnimationSoundString> Known = new(StringComparer.Ordinal);

    private readonly string _data;
    private readonly string? _bracketFailure;
    private readonly string _group = string.Empty;
    private readonly List<(Field Field, Value Value)> _fields = new();

    private AnimationSoundString(string data)
    {
        _data = data;
        try
        {
            AnimationSoundTrigger.ValidateBrackets(data);
        }
        catch (FormatException exception)
        {
            _bracketFailure = exception.Message;
            return;
        }
        var fields = data.Split(',');
        _group = fields[0].Trim();
        for (var i = 1; i < fields.Length; i++)
        {
            var field = fields[i].Trim();
            if (TryValue(field, "vol:", out var text))
            {
                _fields.Add((Field.Volume, Read(text, 1)));
            }
            else if (TryValue(field, "pitch:", out text))
            {
                _fields.Add((Field.Pitch, Read(text, 1)));
            }
            else if (TryValue(field, "prob:", out text))
            {
                // A plain number only; anything else keeps the chance as it was.
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var probability))
                {
                    _fields.Add((Field.Probability, Value.Number(probability)));
                }
            }
            else if (TryValue(field, "offset:", out text))
            {
                _fields.Add((Field.Offset, Read(text, 1)));
            }
            else if (TryValue(field, "fadeIn:", out text))
            {
                _fields.Add((Field.FadeIn, Read(text, 1)));
            }
            else if (TryValue(field, "delay:", out text))
            {
                _fields.Add((Field.Delay, Read(text, 1)));
            }
        }
    }

    private enum Field
    {
        Volume,
        Pitch,
        Probability,
        Offset,
        FadeIn,
        Delay,
    }

    private enum ValueKind
    {
        Number,
        Range,
        OneOfNumbers,
        OneOfValues,
        Failure,
    }

    public static AnimationSoundString Read(string? data) => new(data ?? string.Empty);

    /// <summary>The string read, once for every object that fires it.</summary>
    public static AnimationSoundString Of(string? data) => Known.GetOrAdd(data ?? string.Empty, static text => new AnimationSoundString(text));

    /// <summary>The string's value as <see cref="AnimationSoundTrigger.ParseRandomValue(string, IRandomProvider)"/> gives it.</summary>
    public static float Evaluate(string text, IRandomProvider random) => Read(text, 1).Evaluate(random);

    /// <summary>The parameters with this event's random choices made; a failure is reported as "Failed to parse ...".</summary>
    public AudioParameters Evaluate(IRandomProvider random, IHostLog? log)
    {
        ArgumentNullException.ThrowIfNull(random);
        var result = AudioParameters.Defaults;
        if (_bracketFailure != null)
        {
            log?.Warning("Failed to parse " + _data + " : " + _bracketFailure);
            return result;
        }
        result = result with { SoundGroupName = _group };
        try
        {
            foreach (var (field, value) in _fields)
            {
                var number = value.Evaluate(random);
                result = field switch
                {
                    Field.Volume => result with { Volume = number },
                    Field.Pitch => result with { Pitch = Math.Clamp(number, AnimationSoundTrigger.MIN_PITCH, AnimationSoundTrigger.MAX_PITCH) },
                    Field.Probability => result with { Probability = Math.Clamp(number, 0f, 1f) },
                    Field.Offset => result with { Offset = number },
                    Field.FadeIn => result with { FadeInDuration = number },
                    _ => result with { Delay = number },
                };
            }
        }
        catch (FormatException exception)
        {
            log?.Warning("Failed to parse " + _data + " : " + exception.Message);
        }
        return result;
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

    private static Value Read(string text, int depth)
    {
        text = text.Trim();
        if (depth > AnimationSoundTrigger.MAX_BRACKET_DEPTH)
        {
            return Value.Failure("Brackets nested deeper than " + AnimationSoundTrigger.MAX_BRACKET_DEPTH + " in " + text);
        }
        if (text.StartsWith('[') && text.Contains("[[", StringComparison.Ordinal))
        {
            if (TryRange(text, out var min, out var max))
            {
                return new Value(ValueKind.Range, min, max, null, null, null);
            }
            var items = SplitItems(text[1..^1]);
            if (items.Count == 0)
            {
                return Value.Failure("Failed to parse " + text);
            }
            var values = new Value[items.Count];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = Read(items[i], depth + 1);
            }
            return new Value(ValueKind.OneOfValues, 0f, 0f, null, values, null);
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
                return new Value(ValueKind.OneOfNumbers, 0f, 0f, numbers.ToArray(), null, null);
            }
        }
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return Value.Failure("Failed to parse " + text);
        }
        return Value.Number(value);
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

    private sealed record Value(ValueKind Kind, float A, float B, float[]? Numbers, Value[]? Values, string? FailureMessage)
    {
        public static Value Number(float value) => new(ValueKind.Number, value, 0f, null, null, null);

        public static Value Failure(string message) => new(ValueKind.Failure, 0f, 0f, null, null, message);

        public float Evaluate(IRandomProvider random) => Kind switch
        {
            ValueKind.Number => A,
            ValueKind.Range => A + (B - A) * random.NextFloat(0f, 1f),
            ValueKind.OneOfNumbers => Numbers![random.Next(0, Numbers.Length)],
            ValueKind.OneOfValues => Values![random.Next(0, Values.Length)].Evaluate(random),
            _ => throw new FormatException(FailureMessage),
        };
    }
}
