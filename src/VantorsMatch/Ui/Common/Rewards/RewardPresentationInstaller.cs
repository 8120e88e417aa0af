using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Economy.Design;
using VantorsMatch.Ui.Common.Rewards.Dialogs;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>The reward presentation of the whole app: the reward icons, the one reward converter and the meta reward dialog's titles.</summary>
public static class RewardPresentationInstaller
{
    public static void Configure(ContainerBuilder builder, DesignReadAhead design)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(design);
        builder.RegisterInstance(RewardIconMappings.Create());
        builder.Register<RewardUtils>(Lifetime.Singleton);
        // Read as the scope is built, so that a broken file stops the start there rather than at the first celebration.
        builder.RegisterInstance(design.Take(MetaRewardsDialogSo.Load));
        builder.RegisterBuildCallback(resolver => resolver.Resolve<MetaRewardsDialogSo>().UseLogger(resolver.Resolve<ILoggerFactory>()));
    }
}
