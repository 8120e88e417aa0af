using System.Numerics;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>A generator that spawns matchables; its spawns fly from it to their cells.</summary>
public class ThreeHpMatchableGeneratorView : BaseTileView
{
    /// <summary>Does nothing: the spawned tiles show their own way in.</summary>
    public virtual void TakeDamageAndFly(Vector3 source, IReadOnlyList<Vector3> targets)
    {
    }
}
