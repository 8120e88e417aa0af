using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>A booster flying onto its cell, from a random start or a given one (the board's effects come with their pools).</summary>
public sealed class BoosterSpawnInEffect : Component
{
    public void Init(Vector3 target, float duration, float delay)
    {
    }

    public void Init(Vector3 start, Vector3 target, float duration, float delay)
    {
    }
}
