using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A tile with hit points per colour: each hit of a colour takes one from that colour's count.</summary>
public class MultiColoredBaseTileView : BaseTileView
{
    private readonly int[] _hpPerColor = new int[TileLooks.COLORS];

    /// <summary>Indexed by the colour's value.</summary>
    public IReadOnlyList<int> HpPerColor => _hpPerColor;

    /// <summary>Keeps a copy, so later changes by the caller do not reach the view.</summary>
    public virtual void SetMultiColorData(IReadOnlyList<int> hpPerColor)
    {
        ArgumentNullException.ThrowIfNull(hpPerColor);
        Array.Clear(_hpPerColor);
        for (var i = 0; i < Math.Min(hpPerColor.Count, _hpPerColor.Length); i++)
        {
            _hpPerColor[i] = hpPerColor[i];
        }
        OnMultiColorDataSet();
    }

    public virtual void OnMultiColorDataSet()
    {
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        base.TakeDamage(hpBefore, hpAfter, color);
        if (color >= 0 && color < _hpPerColor.Length)
        {
            _hpPerColor[color]--;
        }
    }
}
