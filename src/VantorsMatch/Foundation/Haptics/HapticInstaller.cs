/*
 * Registers PlatformHaptics as an entry point, with the capabilities, output and settings that its
 * constructor takes as singletons. Its HapticConfigs and logger factory must come from other
 * registrations.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Haptics;

public sealed class HapticInstaller : Installer<HapticInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<PlatformHaptics>();
        builder.Register<IHapticsCapabilities, HapticCapabilities>(Lifetime.Singleton);
        builder.Register<IHapticOutput, NoHapticOutput>(Lifetime.Singleton);
        builder.Register<HapticsSettingsManager>(Lifetime.Singleton);
    }
}
