using System.Numerics;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A generator that spawns matchables; its hits are the base's effect and sound.</summary>
public class ThreeHpMatchableGeneratorView : BaseTileView
{
    /// <summary>Does nothing: the spawned tiles are drawn by the tile-spawn effect and by their own views.</summary>
    public virtual void TakeDamageAndFly(Vector3 source, IReadOnlyList<Vector3> targets)
    {
    }
}
