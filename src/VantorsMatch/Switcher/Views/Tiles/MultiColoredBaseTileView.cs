/*
 * Keeps a tile's hit points per colour in one array that each call overwrites in place.
 */
namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>A tile with hit points per colour.</summary>
public class MultiColoredBaseTileView : BaseTileView
{
    private readonly int[] _hpPerColor = new int[TileLooks.COLORS];

    public IReadOnlyList<int> HpPerColor => _hpPerColor;

    public virtual void SetMultiColorData(IReadOnlyList<int> hpPerColor)
    {
        ArgumentNullException.ThrowIfNull(hpPerColor);
        // Zeroes colours a shorter list lacks: two entries leave slots 2 to 5 at 0.
        Array.Clear(_hpPerColor);
        for (var i = 0; i < Math.Min(hpPerColor.Count, _hpPerColor.Length); i++)
        {
            _hpPerColor[i] = hpPerColor[i];
        }
    }
}
