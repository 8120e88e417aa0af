using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The bomb: after its spawn delay its effect (when it has one) and always its spawn clip.</summary>
public class BombView : SpecialTileView
{
    protected override void AfterWait()
    {
        SpawnEffect(Settings.EffectWhenSpawned);
        SetShown(true);
        Animator?.PlaySpawn(false);
    }
}
