using System.Numerics;
using Host.Objects;
using SharedModel.Logging;

namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>
/// Spawns pooled effects by kind. The effects and their pools come with the common presentation; until then no kind
/// has a pool, so every spawn answers none with the error the spawner gives for a kind without one.
/// </summary>
public sealed class EffectSpawner : Component
{
    public const string NO_POOL = "No pool found for {0}";

    private ILogger? _logger;

    public void Construct(ILoggerFactory loggerFactory) => _logger = loggerFactory.Create<EffectSpawner>();

    /// <summary>A pooled effect of the kind, placed at <paramref name="position"/> and started; none without a pool.</summary>
    public GameObject? Spawn(EffectType effectType, Vector3 position)
    {
        _logger?.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, NO_POOL, effectType));
        return null;
    }
}
