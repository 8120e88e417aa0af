using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>The shuffle booster's sweep across the board (the board's effects come with their pools).</summary>
public sealed class BoosterToolShuffleEffect : Component
{
    public void Initialize(float warmUp, Vector3 cameraPosition)
    {
    }
}
