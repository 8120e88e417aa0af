using Host.Tasks;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The cube special: its spawn sound comes after the spawn delay and plays even while covered; its destruction is
/// drawn by its explosion views, so it only waits out its destruction delay.
/// </summary>
public class VantorsView : SpecialTileView
{
    public override void OnTileDestroyed(bool animate)
    {
        if (!animate)
        {
            ReleasePooledObject();
            return;
        }
        DestroyAsync().Forget();
    }

    public override async Task DestroyAsync()
    {
        try
        {
            await TileWaits.Seconds(Settings.DestructionDelay, UseCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        ReleasePooledObject();
    }

    protected override void BeforeWait()
    {
    }

    protected override void AfterWait()
    {
        SetShown(true);
        if (!string.IsNullOrEmpty(Settings.SoundWhenSpawned))
        {
            AudioPlayer?.PlayAtPos(Settings.SoundWhenSpawned, Transform.Position);
        }
        if (Settings.EffectWhenSpawned == Ui.Common.Effects.EffectType.None)
        {
            return;
        }
        SpawnEffect(Settings.EffectWhenSpawned);
        Animator?.PlaySpawn(false);
    }
}
