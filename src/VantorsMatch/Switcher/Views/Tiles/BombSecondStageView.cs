namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The second-wave bombs: no spawn delay, the base's spawn effect and sound, then the idle clip.</summary>
public class BombSecondStageView : BaseTileView
{
    public ElementAnimator? Animator { get; set; }

    public override void OnTileSpawned(bool animate)
    {
        base.OnTileSpawned(animate);
        Animator?.PlayIdle(false);
    }
}
