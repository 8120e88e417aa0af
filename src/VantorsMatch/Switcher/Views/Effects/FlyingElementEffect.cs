using System.Numerics;
using Host.Objects;
using VantorsMatch.Switcher.Views.Audio;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Pieces flying from their sources into a new tile's cell (the board's effects come with their pools).</summary>
public sealed class FlyingElementEffect : Component
{
    public void Init(IReadOnlyList<Vector3> sources, Vector3 target, float delaySeconds, ISwitcherAudioPlayer audioPlayer)
    {
    }
}
