using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Sound;

/// <summary>The one-shot sound seam; silent until the audio layer registers its own player in place of this one.</summary>
public sealed class SoundGroupInstaller : Installer<SoundGroupInstaller>
{
    public override void Install(ContainerBuilder builder) =>
        builder.Register<ISoundGroupPlayer, SilentSoundGroupPlayer>(Lifetime.Singleton);
}
