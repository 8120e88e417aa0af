using Host.Objects;

namespace Host.Audio;

/// <summary>The ears of positioned sounds (usually on the main camera); the one enabled last is heard through.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.Of(Loop).AddListener(this);

    protected override void OnDisable() => AudioSystem.Of(Loop).RemoveListener(this);
}
