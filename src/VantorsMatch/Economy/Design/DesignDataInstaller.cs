using Host.Container;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Design.WorldEconomy;

namespace VantorsMatch.Economy.Design;

/// <summary>
/// The loaded design data as single instances of the root scope: the world model, the assets as the flows read them,
/// and the services over the world model.
/// </summary>
public sealed class DesignDataInstaller : IInstaller
{
    private readonly DesignData _data;

    public DesignDataInstaller(DesignData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
    }

    /// <summary>Loads the design data of the shipped data folder (a broken file throws here) and installs it.</summary>
    public static void Configure(ContainerBuilder builder, string shippedDataPath, SharedModel.Logging.ILoggerFactory loggerFactory, Func<string, bool> isPictureDrawn) =>
        new DesignDataInstaller(DesignDataLoader.Load(shippedDataPath, loggerFactory, isPictureDrawn)).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_data.GameProgressionData);
        builder.RegisterInstance(_data.GameProgressionDataSo);
        builder.RegisterInstance(_data.ChestTierMapSo);
        builder.RegisterInstance(_data.OstrelsChallengeRewardsPoolSo);
        builder.RegisterInstance(_data.DailyMissionsConfig);
        builder.RegisterInstance(_data.DailyMissionsRewardSo);
        builder.RegisterInstance<ITournamentSo>(_data.EndOfContentSo);
        builder.RegisterInstance(_data.EventLevelConfigsSo);
        builder.RegisterInstance<ISwitcherElementMap>(_data.SwitcherElementMapSo);
        builder.RegisterInstance(_data.StreakVisualElementsSo);
        builder.RegisterInstance(_data.SkyTrialsEventConfig);
        builder.RegisterInstance(_data.OstrelsChallengeEventConfig);
        builder.RegisterInstance(_data.CollectionEventConfig);
        builder.RegisterInstance(_data.GenericMissionViewData);
        builder.RegisterInstance(_data.CompleteLevelMissionViewData);
        builder.RegisterInstance(_data.CreateSpecialMissionViewData);
        builder.RegisterInstance(_data.DestroyMatchableMissionViewData);
        builder.RegisterInstance(_data.NewFeatureUnlockDataSo);
        GameProgressionDataInstaller.Configure(builder);
        WorldEconomyServiceInstaller.Configure(builder);
    }
}
