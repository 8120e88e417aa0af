using Host.Meshes;
using Host.Tasks;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// A coloured tile: its colour picks its mesh (each colour its own outline) and its shadow; it pops in by colour in
/// the board intro, tumbles as it falls, bounces as it lands, shivers when electrified and bursts in its colour.
/// </summary>
public class MatchableView : BaseTileView
{
    public const float SHADOW_DELAY = 0.23f;

    private CancellationTokenSource? _introCts;
    private Action? _beforePop;
    private string _plopSound = string.Empty;

    public ElementAnimator? Animator { get; set; }

    /// <summary>The main model; it takes the mesh of the colour.</summary>
    public MeshFilter? Mesh { get; set; }

    /// <summary>The drop shadow; it takes the shadow of the colour.</summary>
    public MeshFilter? ShadowSpriteRenderer { get; set; }

    /// <summary>A second shadow layer, given the same shadow; none when the template has none.</summary>
    public MeshFilter? SdfSpriteRenderer { get; set; }

    /// <summary>One per colour, indexed by the engine colour (red 0 to orange 5).</summary>
    public Mesh[] Meshes { get; set; } = [];

    public Mesh[] ShadowSprites { get; set; } = [];

    public FallingAnimation? FallAnim { get; set; }

    public ElectrifiedShakeEffect? ElectrifiedShakeEffect { get; set; }

    public List<IntroMeshes> IntroMeshes { get; set; } = new();

    /// <summary>The intro model's parts, in the order of <see cref="MatchTileMesh"/> lists.</summary>
    public List<MeshFilter> RootMeshFilters { get; set; } = new();

    /// <summary>True while an intro pop waits or plays.</summary>
    public bool IsPlayingIntro => _introCts != null;

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, null);
        if (Mesh != null)
        {
            Mesh.SharedMesh = Meshes[color];
        }
        foreach (var intro in IntroMeshes)
        {
            if (intro.Color != color)
            {
                continue;
            }
            for (var i = 0; i < RootMeshFilters.Count && i < intro.MatchTileMesh.Count; i++)
            {
                RootMeshFilters[i].SharedMesh = intro.MatchTileMesh[i].Mesh;
            }
        }
        if (ShadowSpriteRenderer != null)
        {
            ShadowSpriteRenderer.SharedMesh = ShadowSprites[color];
        }
        if (SdfSpriteRenderer != null)
        {
            SdfSpriteRenderer.SharedMesh = ShadowSprites[color];
        }
        BackToIdle();
    }

    public override void OnTileSpawned(bool animate)
    {
        base.OnTileSpawned(animate);
        BackToIdle();
    }

    /// <summary>With animation the burst of the tile's colour and its sound; the view goes back to its pool at once either way.</summary>
    public override void OnTileDestroyed(bool animate)
    {
        if (animate)
        {
            SpawnEffect(Settings.EffectWhenDestroyed)?.GetComponent<MatchableDestroyEffect>()?.SetColor(Color);
            PlaySoundAtPos(Settings.SoundWhenDestroyed);
        }
        ReleasePooledObject();
    }

    /// <summary>The electrified effect, clip and shiver; the sound plays even while the tile is covered.</summary>
    public virtual void OnElectrified()
    {
        if (EffectSpawner != null)
        {
            EffectSpawner.Spawn(Settings.EffectWhenElectrified, Transform.Position);
        }
        Animator?.PlayElectrified();
        if (!string.IsNullOrEmpty(Settings.SoundWhenElectrified))
        {
            AudioPlayer?.PlayAtPos(Settings.SoundWhenElectrified, Transform.Position);
        }
        if (ElectrifiedShakeEffect != null)
        {
            ElectrifiedShakeEffect.Reset();
            ElectrifiedShakeEffect.Enabled = true;
        }
    }

    public override void OnTileLanded(float relativeTilePositionY)
    {
        base.OnTileLanded(relativeTilePositionY);
        Animator?.PlayLanding();
        FallAnim?.ResetFall();
    }

    public override void OnTileStartedFall()
    {
        if (FallAnim != null)
        {
            FallAnim.Enabled = true;
            FallAnim.InitFall();
        }
    }

    /// <summary>The pose before the intro's pop.</summary>
    public virtual void PrepareIntroAnimation() => Animator?.PrepareIntroAnimation();

    /// <summary>
    /// The tile's pop in the board intro: after its waits, the shadow comes back and the plop sounds (even while
    /// covered), then the pop clip plays. <see cref="Reset"/> or the token ends it in the idle pose.
    /// </summary>
    public virtual void PlayIntroAnimation(float startDelay, string plopSound, CancellationToken cancellationToken) =>
        PlayIntro(startDelay, plopSound, cancellationToken).Forget();

    /// <summary>Ends a running intro pop; the tile shows its idle pose.</summary>
    public virtual void Reset()
    {
        if (_introCts != null)
        {
            _introCts.Cancel();
        }
        Animator?.PlayIdle(false);
    }

    /// <summary>Shows the shadow after a short wait, as the tile pops up.</summary>
    public async Task EnableShadowsAsync(CancellationToken cancellationToken)
    {
        try
        {
            await TileWaits.Seconds(SHADOW_DELAY, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        SetShadowEnabled(true);
    }

    public virtual void SetShadowEnabled(bool enabled)
    {
        if (ShadowSpriteRenderer?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = enabled;
        }
    }

    protected override void Awake()
    {
        FallAnim ??= GetComponent<FallingAnimation>();
        ElectrifiedShakeEffect ??= GetComponent<ElectrifiedShakeEffect>();
        _beforePop = BeforePop;
    }

    protected override void OnReleased()
    {
        _introCts?.Cancel();
        if (ElectrifiedShakeEffect != null)
        {
            ElectrifiedShakeEffect.Enabled = false;
        }
        if (FallAnim != null)
        {
            FallAnim.Enabled = false;
        }
    }

    private void BackToIdle()
    {
        if (ElectrifiedShakeEffect != null)
        {
            ElectrifiedShakeEffect.Enabled = false;
        }
        FallAnim?.ResetRotations();
        Animator?.PlayIdle(false);
    }

    private async Task PlayIntro(float startDelay, string plopSound, CancellationToken cancellationToken)
    {
        _introCts?.Cancel();
        var own = new CancellationTokenSource();
        _introCts = own;
        _plopSound = plopSound;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(own.Token, cancellationToken);
        try
        {
            if (Animator != null)
            {
                await Animator.PlayIntroAnimation(startDelay, linked.Token, _beforePop);
            }
        }
        catch (OperationCanceledException)
        {
            if (!IsDestroyed && Animator != null)
            {
                Animator.ForceFinishIntro();
                Animator.PlayIdle(false);
            }
        }
        finally
        {
            if (_introCts == own)
            {
                _introCts = null;
            }
            own.Dispose();
        }
    }

    private void BeforePop()
    {
        EnableShadowsAsync(DestroyCancellationToken).Forget();
        if (!string.IsNullOrEmpty(_plopSound))
        {
            AudioPlayer?.PlayAtPos(_plopSound, Transform.Position);
        }
    }
}
