using System.Numerics;
using Host.Objects;
using SharedModel.Switcher;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>A tile that turns into another as it spawns (the board's effects come with their pools).</summary>
public sealed class TileTransformAnimation : Component
{
    public void Play(TileSpawnEffect effect, IReadOnlyList<Vector3> sources, Vector3 target)
    {
    }
}
