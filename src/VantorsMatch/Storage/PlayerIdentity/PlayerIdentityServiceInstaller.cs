using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Storage.PlayerIdentity;

public sealed class PlayerIdentityServiceInstaller : Installer<PlayerIdentityServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IPlayerIdentityService, PlayerIdentityService>(Lifetime.Singleton);
    }
}
