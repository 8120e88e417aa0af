using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Economy.Design;
using VantorsMatch.Ui.Common.Rewards.Dialogs;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>The reward presentation of the whole app: the reward icons, the one reward converter and the meta reward dialog's titles.</summary>
public sealed class RewardPresentationInstaller : IInstaller
{
    private readonly MetaRewardsDialogSo _metaRewardsDialog;

    public RewardPresentationInstaller(MetaRewardsDialogSo metaRewardsDialog)
    {
        ArgumentNullException.ThrowIfNull(metaRewardsDialog);
        _metaRewardsDialog = metaRewardsDialog;
    }

    // Read as the scope is built, so that a broken file stops the start there rather than at the first celebration.
    public static void Configure(ContainerBuilder builder, DesignReadAhead design)
    {
        ArgumentNullException.ThrowIfNull(design);
        new RewardPresentationInstaller(design.Take(MetaRewardsDialogSo.Load)).Install(builder);
    }

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(RewardIconMappings.Create());
        builder.Register<RewardUtils>(Lifetime.Singleton);
        builder.RegisterInstance(_metaRewardsDialog);
        builder.RegisterBuildCallback(resolver => resolver.Resolve<MetaRewardsDialogSo>().UseLogger(resolver.Resolve<ILoggerFactory>()));
    }
}
