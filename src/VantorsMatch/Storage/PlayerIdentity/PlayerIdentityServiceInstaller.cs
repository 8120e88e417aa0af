/*
 * Registers the player identity, platform, sign-in settings and deep-link services as singletons,
 * with the account sign-in and the link reader as container entry points.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The player's identity at the backend and the account sign-in with the identity provider.</summary>
public sealed class PlayerIdentityServiceInstaller : Installer<PlayerIdentityServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IPlayerIdentityService, PlayerIdentityService>(Lifetime.Singleton);
        builder.Register<IPlatformService, PlatformService>(Lifetime.Singleton);
        // The settings are derived from the environment's endpoint provider when they are
        // resolved, not while this method runs.
        builder.Register(resolver => AccountSignInSettings.From(resolver.Resolve<EnvironmentEndpointProvider>()), Lifetime.Singleton);
        builder.Register<IDeepLinkSource, DesktopDeepLinkSource>(Lifetime.Singleton);
        // AsSelf is needed because ProcessDeepLinkHelper takes the concrete AccountSignInService
        // in its constructor.
        builder.RegisterEntryPoint<AccountSignInService>().AsSelf();
        builder.RegisterEntryPoint<ProcessDeepLinkHelper>();
    }
}
