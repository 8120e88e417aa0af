using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Rewards;

/// <summary>The reward road and the appliers it knows, for the root scope.</summary>
public sealed class RewardsInstaller : Installer<RewardsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<RewardsApplier>(Lifetime.Singleton).As<IRewardsApplier>();
        builder.Register<CurrencyRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        builder.Register<BoosterRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        builder.Register<TournamentRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
    }
}
