namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The pyramid (a saucer): with a destruction delay it plays its trigger clip, effect and sound at once and goes after the delay.</summary>
public class UfoView : SpecialTileView
{
    public override async Task DestroyAsync()
    {
        var token = UseCancellationToken;
        SpawnEffect(Settings.EffectWhenDestroyed);
        Animator?.PlayTriggered();
        PlaySoundAtPos(Settings.SoundWhenDestroyed);
        try
        {
            await TileWaits.Seconds(Settings.DestructionDelay, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        ReleasePooledObject();
    }
}
