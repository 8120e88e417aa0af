using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tasks;
using SharedModel.Grid;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The base of every tile view: what the board view calls as the engine reports spawns, hits, heals, falls, landings,
/// cover changes and destructions. It spawns the template's effects, plays its sounds at the tile (silent while an
/// over-matchables tile covers it) and returns itself to its pool when its tile is gone.
/// </summary>
public class BaseTileView : Component
{
    private PooledObjectReleaserBase? _releaser;
    private CancellationTokenSource? _useCancellation;
    private bool _coveredByTopLayer;

    /// <summary>Given when a pool instantiates the template.</summary>
    public void Construct(EffectSpawner effectSpawner, UiPositionConverter uiPositionConverter, ISwitcherAudioPlayer audioPlayer)
    {
        EffectSpawner = effectSpawner;
        UiPositionConverter = uiPositionConverter;
        AudioPlayer = audioPlayer;
    }

    protected EffectSpawner? EffectSpawner { get; private set; }

    /// <summary>For views that fly pieces to the HUD.</summary>
    protected UiPositionConverter? UiPositionConverter { get; private set; }

    protected ISwitcherAudioPlayer? AudioPlayer { get; private set; }

    /// <summary>The authored settings of the template: effects, sounds, delays, layer.</summary>
    public TileViewSettings Settings { get; set; } = new();

    /// <summary>The view stands in for its cell's cube, which the board view then hides.</summary>
    public virtual bool ReplaceBoardCube => Settings.ReplaceBoardCube;

    public TileViewType TileViewType { get; private set; }

    public TileViewType GetTileViewType() => TileViewType;

    public Point Coord { get; private set; }

    /// <summary>-1 for no colour.</summary>
    public int Color { get; private set; } = -1;

    public int Hp { get; protected set; }

    public IReadOnlyList<Point>? GroupCoords { get; private set; }

    public BoardTileType BoardTileType { get; private set; }

    /// <summary>The engine layer of the tile: 0 bottom, 1 matchables, 2 over matchables.</summary>
    public int TileLayer => Settings.TileLayer;

    /// <summary>The tile's objective progress is shown by a piece flying to the objective counter.</summary>
    public bool IsFlyable => Settings.IsFlyable;

    /// <summary>The tile tumbles while it falls in during the board intro.</summary>
    public bool RotateInIntroFall => Settings.RotateInIntroFall;

    /// <summary>The renderers that take the hint material while the pulse is on.</summary>
    public List<MeshRenderer> ModelRenderers { get; } = new();

    public Material? DefaultMaterial { get; set; }

    /// <summary>The pulse material, shared by every view of the template so that they pulse in step.</summary>
    public Material? HintMaterial { get; set; }

    /// <summary>The part that shrinks while the tile is covered; none when nothing shrinks.</summary>
    public Transform? ScaleTransform { get; set; }

    /// <summary>The shadows of the tile's models; none for a view without shadows.</summary>
    public ShadowAnimator? ShadowAnimator { get; private set; }

    /// <summary>
    /// Cancelled when the view returns to its pool or is destroyed: the routines of one use of the view (a special's
    /// spawn wait, a delayed destruction) end with that use, so a reused view never plays what its last tile began.
    /// </summary>
    protected CancellationToken UseCancellationToken
    {
        get
        {
            if (IsDestroyed)
            {
                return DestroyCancellationToken;
            }
            _useCancellation ??= CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
            return _useCancellation.Token;
        }
    }

    public virtual void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        TileViewType = tileViewType;
        Coord = coord;
        Color = color;
        Hp = hp;
        GroupCoords = groupCoords;
        ShadowAnimator = GetComponent<ShadowAnimator>();
    }

    public virtual void SetBoardTileType(BoardTileType boardTileType) => BoardTileType = boardTileType;

    public virtual void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        SpawnEffect(Settings.EffectWhenDamaged);
        if (!string.IsNullOrEmpty(Settings.SoundWhenDamaged) && (hpAfter > 0 || Settings.PlayDamageSoundOnLastHp))
        {
            PlaySoundAtPos(Settings.SoundWhenDamaged);
        }
    }

    public virtual void TakeDamageAndFly(Vector3 startPos, Vector3 endPos)
    {
    }

    public virtual void GainHp(int newHp)
    {
        Hp = newHp;
        PlaySoundAtPos(Settings.SoundWhenHealthGained);
        SpawnEffect(Settings.EffectWhenHealthGained);
    }

    /// <summary>A tile made during play shows its spawn effect and sound; a tile of the level's start is simply there.</summary>
    public virtual void OnTileSpawned(bool animate)
    {
        if (!animate)
        {
            return;
        }
        SpawnEffect(Settings.EffectWhenSpawned);
        PlaySoundAtPos(Settings.SoundWhenSpawned);
    }

    /// <summary>Without animation the view returns to its pool at once and silently; with it, after its effect and its delays.</summary>
    public virtual void OnTileDestroyed(bool animate)
    {
        if (!animate)
        {
            ReleasePooledObject();
            return;
        }
        if (Settings.DestructionDelay != 0f)
        {
            DestroyAsync().Forget();
            return;
        }
        PlayDestroyEffectAndSound();
        ReleasePooledObject();
    }

    /// <summary>The delayed destruction: the effect and sound after the effect delay, the release at the destruction delay.</summary>
    public virtual async Task DestroyAsync()
    {
        var token = UseCancellationToken;
        try
        {
            await Wait(Settings.DestructionEffectDelay, token);
            PlayDestroyEffectAndSound();
            await Wait(MathF.Max(Settings.DestructionDelay - Settings.DestructionEffectDelay, 0f), token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        ReleasePooledObject();
    }

    /// <summary>The landing sound of the row band the tile landed in (the first band at the top).</summary>
    public virtual void OnTileLanded(float relativeTilePositionY)
    {
        var sounds = Settings.SoundsWhenLanding;
        var n = sounds.Count;
        for (var i = 0; i < n; i++)
        {
            if (relativeTilePositionY <= (i + 1) / (float)n)
            {
                PlaySoundAtPos(sounds[i]);
                return;
            }
        }
    }

    public virtual void OnTileStartedFall()
    {
    }

    public virtual bool IsCoveredByTopLayer() => _coveredByTopLayer;

    public virtual void SetCoveredByTopLayer(bool coveredByTopLayer)
    {
        _coveredByTopLayer = coveredByTopLayer;
        if (ScaleTransform != null)
        {
            var s = coveredByTopLayer ? Settings.CoveredScale : 1f;
            ScaleTransform.LocalScale = new Vector3(s, s, s);
        }
    }

    /// <summary>A sound at the tile; nothing while the tile is covered or for an empty name.</summary>
    public virtual void PlaySoundAtPos(string name)
    {
        if (_coveredByTopLayer || string.IsNullOrEmpty(name))
        {
            return;
        }
        AudioPlayer?.PlayAtPos(name, Transform.Position);
    }

    public virtual void PlaySoundVariationAtPos(string name, string variationName)
    {
        if (_coveredByTopLayer || string.IsNullOrEmpty(name))
        {
            return;
        }
        AudioPlayer?.PlayVariationAtPos(name, Transform.Position, variationName);
    }

    public virtual SwitcherAudioHandle? PlaySoundVariationAtPosWithHandle(string name, string variationName)
    {
        if (_coveredByTopLayer || string.IsNullOrEmpty(name))
        {
            return null;
        }
        return AudioPlayer?.PlaySoundAtPositionWithHandle(name, Transform.Position, variationName);
    }

    /// <summary>The sound of the tile landing in the board intro: its own, else its hit sound, else none.</summary>
    public virtual string GetIntroLandSound() =>
        !string.IsNullOrEmpty(Settings.SoundIntroLand) ? Settings.SoundIntroLand
        : !string.IsNullOrEmpty(Settings.SoundWhenDamaged) ? Settings.SoundWhenDamaged
        : string.Empty;

    public virtual void OnIntroEnded()
    {
    }

    public void PlayDestroyEffectAndSound()
    {
        SpawnEffect(Settings.EffectWhenDestroyed);
        PlaySoundAtPos(Settings.SoundWhenDestroyed);
    }

    /// <summary>Gives the models the pulsing hint material; every view of the template pulses in step.</summary>
    public void ActivatePulse(Texture animationTexture, float timeMultiplier)
    {
        if (HintMaterial == null)
        {
            return;
        }
        HintMaterial.SetTexture(BoardShaders.PulseTexture, animationTexture);
        HintMaterial.SetFloat(BoardShaders.TimeMultiplier, timeMultiplier);
        HintMaterial.SetFloat(BoardShaders.TimeOffset, (float)Time.Time);
        foreach (var renderer in ModelRenderers)
        {
            renderer.SharedMaterial = HintMaterial;
        }
    }

    public void DisablePulse()
    {
        if (DefaultMaterial == null)
        {
            return;
        }
        foreach (var renderer in ModelRenderers)
        {
            renderer.SharedMaterial = DefaultMaterial;
        }
    }

    /// <summary>Hands the view back to its pool (which deactivates it), ending what this use of the view still had running.</summary>
    public void ReleasePooledObject()
    {
        if (_useCancellation != null)
        {
            _useCancellation.Cancel();
            _useCancellation.Dispose();
            _useCancellation = null;
        }
        OnReleased();
        DisablePulse();
        _releaser ??= GetComponent<PooledObjectReleaserBase>();
        _releaser?.Release();
    }

    /// <summary>The shadow of a tile over an Element23 lies closer to it.</summary>
    public void SetShallowShadowDepth() => ShadowAnimator?.SetShadowFollowZDepth(Settings.ShadowOffsetZShallow);

    public void SetNormalShadowDepth() => ShadowAnimator?.SetShadowFollowZDepth(Settings.ShadowOffsetZNormal);

    /// <summary>Puts back what a use of the view changed, before it goes to its pool.</summary>
    protected virtual void OnReleased()
    {
    }

    protected GameObject? SpawnEffect(Ui.Common.Effects.EffectType effectType)
    {
        if (effectType == Ui.Common.Effects.EffectType.None || EffectSpawner == null)
        {
            return null;
        }
        return EffectSpawner.Spawn(effectType, Transform.Position);
    }

    protected static Task Wait(float seconds, CancellationToken cancellationToken) => TileWaits.Seconds(seconds, cancellationToken);

    protected override void OnDestroy()
    {
        _useCancellation?.Dispose();
        _useCancellation = null;
    }
}
