using System.Numerics;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A tile that collects coloured pieces flying in from matches: where they fly to, and the count shown as each lands.</summary>
public abstract class ColorCollectorView : BaseTileView
{
    /// <summary>The board-view position that collected pieces fly to.</summary>
    public abstract Vector2 GetColorCollectorTarget();

    public abstract void SetHp(int hp, bool animate);
}
