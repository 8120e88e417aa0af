namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>A generator tile that can be closed.</summary>
public class ThreeHpGeneratorView : BaseTileView
{
    /// <summary>Plays the generator's closing.</summary>
    public virtual void CloseGenerator()
    {
    }
}
