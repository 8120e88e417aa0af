using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Sound;

/// <summary>The shipped sound bank, read into the host's audio at start-up, and the one-shot player of its groups.</summary>
public sealed class SoundGroupInstaller : Installer<SoundGroupInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<SoundBankLoader>().AsSelf();
        builder.Register<ISoundGroupPlayer, SoundGroupPlayer>(Lifetime.Singleton);
    }
}
