using System.Numerics;
using Host.Objects;
using VantorsMatch.Switcher.Play.Unbuilt;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>The beam of a cube special to one of its targets (the board's effects come with their pools).</summary>
public sealed class VantorsProjectileEffect : Component
{
    public void Initialize(Vector3 target, EffectSpawner effectSpawner, ISwitcherAudioPlayer audioPlayer)
    {
    }
}
