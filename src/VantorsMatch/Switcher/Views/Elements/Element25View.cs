/*
 * Shows a collector's remaining count and turns its share of the starting count into one of three
 * tension levels. SetData records the starting count and calls SetHp, which compares the new level
 * with TensionLevel and plays a damage clip when it is unchanged or a transition clip when it
 * enters medium or high. OnTileDestroyed either releases the view at once or starts DestroyAsync,
 * which plays the effect and sound, waits out the rest of _destructionDelay and then releases the
 * view.
 */
using System.Numerics;
using Host.Animation;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using Host.Tasks;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A one-cell colour collector with a two-digit counter that grows tense as its count falls: low above 81 % of its
/// starting count, medium above 15 %, high below, each level with its own clips and sounds; high tension shakes it.
/// </summary>
public class Element25View : ColorCollectorView
{
    public const float DESTROYING_DESTRUCTION_DELAY = 1f;

    /// <summary>
    /// The hp given to SetData, kept as a float so that the division in SetHp keeps its fraction.
    /// </summary>
    private float _maxHp;
    /// <summary>
    /// Overwritten by OnTileDestroyed and reloaded from Settings by SetData, so the changed value
    /// lasts for one use only.
    /// </summary>
    private float _destructionDelay;

    public List<ColoredMeshInstance> ColoredMeshInstances { get; set; } = new();

    public SevenSegmentNumberDisplay? HpDisplay { get; set; }

    public string DamageLowTensionAnimation { get; set; } = "Element25DamageLow";

    public string DamageMediumTensionAnimation { get; set; } = "Element25DamageMedium";

    public string DamageHighTensionAnimation { get; set; } = "Element25DamageHigh";

    public string LowToMediumTensionAnimation { get; set; } = "Element25LowToMedium";

    public string MediumToHighTensionAnimation { get; set; } = "Element25MediumToHigh";

    public string DestroyAnimation { get; set; } = "Element25Destroy";

    public AnimationPlayer? ElementAnimation { get; set; }

    public GameObject? HighTensionPfx { get; set; }

    public ParticleSystem? DamagePfx { get; set; }

    public List<RandomPositionShaker> HighTensionShakers { get; set; } = new();

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public int TensionLevel { get; private set; }

    public string? LastClip { get; private set; }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        // A reused view starts calm and with its template's destruction delay, whatever its last tile reached.
        _destructionDelay = Settings.DestructionDelay;
        TensionLevel = 0;
        HighTensionPfx?.SetActive(false);
        SetShakers(false);
        base.SetData(tileViewType, coord, color, hp, groupCoords);
        // Must be set before SetHp, which divides by it: a positive hp then gives a share of 1,
        // while a value left from the last tile could give the wrong level.
        _maxHp = hp;
        SetHp(hp, false);
        SetColor(color);
    }

    public void SetColor(int color)
    {
        foreach (var instance in ColoredMeshInstances)
        {
            if (instance.Mesh != null && color >= 0 && color < instance.MeshByColorEnumOrdinal.Count)
            {
                instance.Mesh.SharedMesh = instance.MeshByColorEnumOrdinal[color];
            }
        }
    }

    public override Vector2 GetColorCollectorTarget() => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>
    /// Both comparisons are strict, so a share equal to a threshold falls in the tenser level. With
    /// thresholds of 0.81 and 0.15 and a starting count of 20, 17 left is 0.85 and level 0, 16 is
    /// 0.8 and level 1, 2 is 0.1 and level 2.
    /// </summary>
    public int GetTensionForProgression(float calculatedProgression) =>
        calculatedProgression > Settings.Element.LowToMediumTensionThreshold ? 0
        : calculatedProgression > Settings.Element.MediumToHighTensionThreshold ? 1
        : 2;

    public override void SetHp(int hp, bool animate)
    {
        Hp = hp;
        if (animate)
        {
            DamagePfx?.Play();
        }
        HpDisplay?.SetNumber(hp);
        // Without a positive starting count the share is taken as 0, which avoids a division by
        // zero.
        var level = GetTensionForProgression(_maxHp > 0f ? hp / _maxHp : 0f);
        var element = Settings.Element;
        var sound = string.Empty;
        if (level == TensionLevel)
        {
            switch (level)
            {
                case 0:
                    Play(DamageLowTensionAnimation);
                    sound = element.SoundDamagedLow;
                    break;
                case 1:
                    Play(DamageMediumTensionAnimation);
                    sound = element.SoundDamagedMedium;
                    break;
                default:
                    Play(DamageHighTensionAnimation);
                    sound = element.SoundDamagedHigh;
                    break;
            }
        }
        else
        {
            // The new level alone picks the clip: a fall from 0 straight to 2 plays the
            // medium-to-high clip and skips the low-to-medium one.
            if (level == 2)
            {
                Play(MediumToHighTensionAnimation);
                HighTensionPfx?.SetActive(true);
                SetShakers(true);
                sound = element.SoundMediumToHighTension;
            }
            else if (level == 1)
            {
                Play(LowToMediumTensionAnimation);
                sound = element.SoundLowToMediumTension;
            }
            TensionLevel = level;
        }
        if (animate && !string.IsNullOrEmpty(sound))
        {
            PlaySoundAtPos(sound);
        }
    }

    /// <summary>The view's own destruction delay (the template's until a destruction starts).</summary>
    public float DestructionDelay => _destructionDelay;

    public override void OnTileDestroyed(bool animate)
    {
        if (!animate)
        {
            ReleasePooledObject();
        }
        else if (_destructionDelay != 0f)
        {
            DestroyAsync().Forget();
        }
        else
        {
            PlayDestroyEffectAndSound();
            ReleasePooledObject();
        }
        // The delayed destruction reads it after its first wait, so one already running ends a second after it began.
        _destructionDelay = DESTROYING_DESTRUCTION_DELAY;
        // Reached on all three paths, so the shakers stop when the destruction starts and not when
        // the delayed release comes.
        Play(DestroyAnimation);
        SetShakers(false);
    }

    public override async Task DestroyAsync()
    {
        var token = UseCancellationToken;
        try
        {
            await Wait(Settings.DestructionEffectDelay, token);
            PlayDestroyEffectAndSound();
            // The effect delay has already passed, so only the remainder is waited: a delay of 1
            // with an effect delay of 0.3 leaves 0.7. Max keeps the wait from going negative when
            // the effect delay is the longer.
            await Wait(MathF.Max(_destructionDelay - Settings.DestructionEffectDelay, 0f), token);
        }
        catch (OperationCanceledException)
        {
            // A cancelled wait ends this run without releasing the view.
            return;
        }
        ReleasePooledObject();
    }

    private void SetShakers(bool enabled)
    {
        foreach (var shaker in HighTensionShakers)
        {
            shaker.Enabled = enabled;
        }
    }

    private void Play(string clip)
    {
        LastClip = clip;
        ElementAnimation?.Play(clip);
    }

    /// <summary>A part recoloured by the tile's colour.</summary>
    public sealed record ColoredMeshInstance(MeshFilter? Mesh, IReadOnlyList<Mesh> MeshByColorEnumOrdinal);
}
