using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The authored values of one tile view template: the effect and sound of each reaction, the destruction's delays,
/// the tile's layer and intro fall, and what the special and matchable views add (spawn delay, electrified effect).
/// Times are seconds.
/// </summary>
public sealed class TileViewSettings
{
    /// <summary>The key of the template drawn by code that these settings go on (<see cref="TileViewTemplates.Keys"/>).</summary>
    public string View { get; set; } = string.Empty;

    public EffectType EffectWhenDestroyed { get; set; }

    /// <summary>Spawned when the tile is created during play.</summary>
    public EffectType EffectWhenSpawned { get; set; }

    /// <summary>A vertical line blast's spawn effect, in place of <see cref="EffectWhenSpawned"/>.</summary>
    public EffectType EffectWhenSpawnedVertical { get; set; }

    public EffectType EffectWhenDamaged { get; set; }

    public EffectType EffectWhenHealthGained { get; set; }

    public EffectType EffectWhenElectrified { get; set; }

    public string SoundWhenDestroyed { get; set; } = string.Empty;

    public string SoundWhenDamaged { get; set; } = string.Empty;

    /// <summary>Whether the hit that leaves 0 hp still plays the hit sound.</summary>
    public bool PlayDamageSoundOnLastHp { get; set; } = true;

    public string SoundWhenSpawned { get; set; } = string.Empty;

    public string SoundWhenHealthGained { get; set; } = string.Empty;

    /// <summary>Played at the tile even while it is covered.</summary>
    public string SoundWhenElectrified { get; set; } = string.Empty;

    /// <summary>One landing sound per band of board rows, the top band first.</summary>
    public List<string> SoundsWhenLanding { get; set; } = new();

    /// <summary>The sound of the tile landing in the board intro.</summary>
    public string SoundIntroLand { get; set; } = string.Empty;

    /// <summary>From destruction to the return to the pool; 0 = at once.</summary>
    public float DestructionDelay { get; set; }

    /// <summary>From destruction to the destroy effect and sound.</summary>
    public float DestructionEffectDelay { get; set; }

    /// <summary>A special made during play stays hidden this long before it pops in.</summary>
    public float SpawnDelay { get; set; }

    /// <summary>The tile's objective progress is shown by a piece flying to its counter.</summary>
    public bool IsFlyable { get; set; }

    /// <summary>The engine layer: 0 bottom, 1 matchables, 2 over matchables.</summary>
    public int TileLayer { get; set; } = 1;

    public bool RotateInIntroFall { get; set; }

    /// <summary>The view hides the board's cell cube under it.</summary>
    public bool ReplaceBoardCube { get; set; }

    /// <summary>The shadows' follow depth while the tile stands on an Element23.</summary>
    public float ShadowOffsetZShallow { get; set; } = -0.35f;

    public float ShadowOffsetZNormal { get; set; }

    /// <summary>The scale of the shrinking part while the tile is covered.</summary>
    public float CoveredScale { get; set; } = 1f;

    /// <summary>What the board elements' own views read (clips, per-hp lists, pacing).</summary>
    public Elements.ElementViewSettings Element { get; set; } = new();
}
