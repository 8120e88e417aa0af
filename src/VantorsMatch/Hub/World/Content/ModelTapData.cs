using System.Numerics;
using Host.Tweening;
using Newtonsoft.Json;
using VantorsMatch.Hub.World.Taps;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// How a tapped thing of the world jumps when it has no tap clip of its own: the heights by weight, the ease of the
/// jump and of the small turn (keys of time 0 to 1; a curve that starts and ends at 0 jumps and lands), the duration,
/// the turn in degrees, the random extra time and the sound.
/// </summary>
public sealed class ModelTapData
{
    /// <summary>What a model file that says nothing gets: a hop that lands, a small wobble, the bounce sound.</summary>
    public static readonly ModelTapData Default = new();

    [JsonProperty("heights")]
    public IReadOnlyList<TapHeightAndWeight> Heights { get; init; } =
        [new TapHeightAndWeight { JumpPower = 0.25f, Weight = 3f }, new TapHeightAndWeight { JumpPower = 0.4f, Weight = 1f }];

    [JsonProperty("bounce")]
    public IReadOnlyList<Vector2> Bounce { get; init; } = [new(0f, 0f), new(0.4f, 1f), new(0.75f, -0.06f), new(1f, 0f)];

    [JsonProperty("shake")]
    public IReadOnlyList<Vector2> Shake { get; init; } = [new(0f, 0f), new(0.3f, 1f), new(0.65f, -0.5f), new(1f, 0f)];

    [JsonProperty("duration")]
    public float Duration { get; init; } = 0.6f;

    [JsonProperty("shakePower")]
    public float ShakePower { get; init; } = 4f;

    [JsonProperty("randomExtra")]
    public float RandomExtra { get; init; } = 0.1f;

    [JsonProperty("sound")]
    public string Sound { get; init; } = TapInteraction.DEFAULT_INTERACTION_SOUND;

    /// <summary>Sets a tap reaction up from this description.</summary>
    public void Apply(TapInteraction tap)
    {
        ArgumentNullException.ThrowIfNull(tap);
        tap.BounceCurve = Curve(Bounce);
        tap.ShakeCurve = Curve(Shake);
        tap.AnimDuration = Duration;
        tap.ShakePower = ShakePower;
        tap.RandomExtraDuration = RandomExtra;
        tap.InteractionSound = Sound;
        tap.TapHeightAndWeights = [.. Heights];
    }

    /// <summary>What is wrong with it, or null.</summary>
    public string? Problem()
    {
        if (Bounce.Count == 0 || Shake.Count == 0)
        {
            return "a tap curve has no keys";
        }
        foreach (var height in Heights)
        {
            if (height.Weight < 0f || !float.IsFinite(height.Weight) || !float.IsFinite(height.JumpPower))
            {
                return "a tap height has a negative or endless weight or height";
            }
        }
        return Duration > 0f && float.IsFinite(Duration) ? null : "the tap's duration is not a positive number";
    }

    private static KeyframeCurve Curve(IReadOnlyList<Vector2> keys)
    {
        var frames = new Keyframe[keys.Count];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].X, keys[i].Y);
        }
        return new KeyframeCurve(frames);
    }
}
