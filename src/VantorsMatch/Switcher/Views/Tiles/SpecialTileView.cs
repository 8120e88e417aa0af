using Host.Objects;
using Host.Tasks;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// What the specials share: made during play, a special stays hidden for its spawn delay and then pops in with its
/// spawn effect and clip; placed at level load it shows its idle pose at once. The wait ends with the use of the view,
/// so a special released during its delay and reused never pops in as the old one.
/// </summary>
public abstract class SpecialTileView : BaseTileView
{
    public ElementAnimator? Animator { get; set; }

    /// <summary>The model, hidden during the spawn delay.</summary>
    public Transform? Root { get; set; }

    /// <summary>The special's shadow nodes, hidden with the model.</summary>
    public List<Transform> ShadowNodes { get; } = new();

    /// <summary>Whether the idle and spawn clips are the vertical ones.</summary>
    protected virtual bool Vertical => false;

    public override void OnTileSpawned(bool animate)
    {
        if (animate)
        {
            SpawnAsync().Forget();
            return;
        }
        SetShown(true);
        Animator?.PlayIdle(Vertical);
        Animator?.SampleAnimation();
    }

    /// <summary>The pop-in of a special made during play.</summary>
    public async Task SpawnAsync()
    {
        var token = UseCancellationToken;
        SetShown(false);
        BeforeWait();
        try
        {
            await TileWaits.Seconds(Settings.SpawnDelay, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        AfterWait();
    }

    /// <summary>The pop-in's spawn sound, played before the wait (silent while covered).</summary>
    protected virtual void BeforeWait() => PlaySoundAtPos(Settings.SoundWhenSpawned);

    /// <summary>
    /// After the wait: show the model, then the spawn effect and clip (the vertical ones for a vertical special) when
    /// the template has a spawn effect.
    /// </summary>
    protected virtual void AfterWait()
    {
        SetShown(true);
        if (Settings.EffectWhenSpawned == EffectType.None)
        {
            return;
        }
        SpawnEffect(Vertical ? Settings.EffectWhenSpawnedVertical : Settings.EffectWhenSpawned);
        Animator?.PlaySpawn(Vertical);
    }

    protected void SetShown(bool shown)
    {
        Root?.GameObject.SetActive(shown);
        foreach (var shadow in ShadowNodes)
        {
            shadow.GameObject.SetActive(shown);
        }
    }

    protected override void OnReleased() => SetShown(true);
}
