using Host.Container;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The templates of the daily missions dialog and the streak reset dialog, for the root scope.</summary>
public sealed class DailyMissionsDialogInstaller : Installer<DailyMissionsDialogInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiDailyMissionsDialog)), UiDailyMissionsDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiDailyStreakResetDialog)), UiDailyStreakResetDialogView.CreateTemplate));
    }
}
