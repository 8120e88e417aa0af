using Host.Container;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Rewards;

/// <summary>The reward road, the economy's appliers (the live events add theirs) and the level context of the wallet's moves outside the board, for the root scope.</summary>
public sealed class RewardsInstaller : Installer<RewardsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<RewardsApplier>(Lifetime.Singleton).As<IRewardsApplier>();
        builder.Register<TimedUnlimitedLifeRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        builder.Register<CurrencyRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        builder.Register<BoosterRewardApplier>(Lifetime.Singleton).As<IRewardApplier>().AsSelf();
        builder.Register<TransactionContextProvider>(Lifetime.Singleton);
    }
}
