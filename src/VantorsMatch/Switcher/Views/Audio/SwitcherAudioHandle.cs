using Host.Audio;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>A positional board sound shared between the player and its caller, who may later fade it out through its anchor.</summary>
public sealed class SwitcherAudioHandle
{
    public SwitcherAudioHandle() => OnFinished = SoundFinished;

    /// <summary>Called once the sound has ended.</summary>
    public Action? SoundFinishedCallback { get; set; }

    /// <summary>The sound's anchor object while it plays; none before it starts and after it ended.</summary>
    public Transform? TransformHandle { get; set; }

    internal Action<VoiceHandle> OnFinished { get; }

    private void SoundFinished(VoiceHandle voice)
    {
        SoundFinishedCallback?.Invoke();
        if (TransformHandle is { GameObject.IsDestroyed: false } anchor)
        {
            anchor.GameObject.Destroy();
        }
        TransformHandle = null;
    }
}
