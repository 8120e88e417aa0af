using SharedModel.Randomness;

namespace VantorsMatch.LiveEvents;

/// <summary>
/// The game-wide generator for choices that need not follow the app's replayable stream (the challenge's reward set,
/// the daily missions' targets and colours), kept apart so that those draws never shift the board's sequence.
/// </summary>
public sealed class SharedRandom
{
    private readonly IRandomProvider _source;

    public SharedRandom(IRandomProvider source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
    }

    /// <summary>An integer from min up to but not including max (min when they are equal).</summary>
    public int Next(int min, int max) => _source.Next(min, max);
}
