namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>Fills the effect pools of the tile looks a level uses before it is played.</summary>
public interface ISwitcherEffectLoadingPresenter
{
    /// <summary>Returns at once; the pools fill in the following frames.</summary>
    void PreWarmEffectPool(IReadOnlySet<TileViewType> effectType);
}
