/*
 * Carries the tuning values read from JSON and hands out curves and shakes by string key.
 * ExplosionViewsDesignLoader fills an instance and then checks it against CurveNames and
 * ShakeNames, so the constants, the two lists and the file's keys have to agree. A freshly
 * constructed instance has empty collections, and Curve and Shake throw on it until entries are
 * added.
 */
using Host.Tweening;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// The explosions' designer data ("Switcher/ExplosionViewsSo.json"): the pooled views, every look a combo merge can
/// show, the curves of the views and effects by name, and the camera shakes.
/// </summary>
public sealed class ExplosionViewsDesignSo
{
    /// <summary>
    /// The value is the key in the JSON file, so changing it without the file makes the load fail.
    /// </summary>
    public const string BOMB_BOMB_SCALE = "bombBombScale";
    public const string BOMB_BOMB_PINCH = "bombBombPinch";
    public const string BOMB_BOMB_SHOCKWAVE = "bombBombShockwave";
    public const string DOUBLE_VANTORS_PINCH = "doubleVantorsPinch";
    public const string DOUBLE_VANTORS_SHOCKWAVE = "doubleVantorsShockwave";
    public const string PYRAMID_MOVEMENT = "pyramidMovement";
    public const string PYRAMID_OFFSET = "pyramidOffset";
    public const string PYRAMID_HEIGHT = "pyramidHeight";
    public const string COMBO_MERGE_MOVEMENT = "comboMergeMovement";
    public const string SPAWN_IN_MOVEMENT = "spawnInMovement";
    public const string SPAWN_IN_OFFSET = "spawnInOffset";
    public const string SPAWN_IN_HEIGHT = "spawnInHeight";
    public const string SPAWN_IN_SCALE = "spawnInScale";
    public const string LIGHTNING_WIDTH = "lightningWidth";

    public const string SHAKE_BOMB = "bomb";
    public const string SHAKE_BOMB_BOMB = "bombBomb";
    public const string SHAKE_LINEBLAST_BOMB = "lineblastBomb";
    public const string SHAKE_DOUBLE_VANTORS = "doubleVantors";

    /// <summary>
    /// The loader requires each name listed here. A curve constant left out of the list is not
    /// checked at load, and its absence shows only when Curve is called with it.
    /// </summary>
    public static readonly IReadOnlyList<string> CurveNames =
    [
        BOMB_BOMB_SCALE, BOMB_BOMB_PINCH, BOMB_BOMB_SHOCKWAVE, DOUBLE_VANTORS_PINCH, DOUBLE_VANTORS_SHOCKWAVE, PYRAMID_MOVEMENT, PYRAMID_OFFSET,
        PYRAMID_HEIGHT, COMBO_MERGE_MOVEMENT, SPAWN_IN_MOVEMENT, SPAWN_IN_OFFSET, SPAWN_IN_HEIGHT, SPAWN_IN_SCALE, LIGHTNING_WIDTH,
    ];

    /// <summary>
    /// The loader's required keys for Shakes; BombVantorsShake has its own property and is not
    /// looked up by name.
    /// </summary>
    public static readonly IReadOnlyList<string> ShakeNames = [SHAKE_BOMB, SHAKE_BOMB_BOMB, SHAKE_LINEBLAST_BOMB, SHAKE_DOUBLE_VANTORS];

    /// <summary>
    /// After a load no type appears twice, and only UfoLaunchBlast may be without a row.
    /// </summary>
    public List<ExplosionViewRow> ExplosionViews { get; set; } = [];

    /// <summary>
    /// The loader demands its five SpecialLooks here and accepts further looks.
    /// </summary>
    public List<TileViewType> ComboMergeLooks { get; set; } = [];

    /// <summary>
    /// Keys compare by exact case: "bombbombscale" does not find "bombBombScale".
    /// </summary>
    public Dictionary<string, KeyframeCurve> Curves { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, ShakeDataSo> Shakes { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The cube special with a bomb: stronger and longer from its threshold of targeted tiles on.</summary>
    public VariableShakeDataSo BombVantorsShake { get; set; } = new();

    /// <summary>
    /// Throws on an unknown name instead of substituting a default curve, so a mistyped key
    /// surfaces at its first use.
    /// </summary>
    public KeyframeCurve Curve(string name) =>
        Curves.TryGetValue(name, out var curve) ? curve : throw new KeyNotFoundException("The explosions' design has no curve \"" + name + "\".");

    public ShakeDataSo Shake(string name) =>
        Shakes.TryGetValue(name, out var shake) ? shake : throw new KeyNotFoundException("The explosions' design has no shake \"" + name + "\".");
}
