using Host.Container;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The templates of the daily missions dialog and the streak reset dialog, for the root scope.</summary>
public static class DailyMissionsDialogInstaller
{
    public static void Configure(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiDailyMissionsDialog)), UiDailyMissionsDialogView.CreateTemplate));
        builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiDailyStreakResetDialog)), UiDailyStreakResetDialogView.CreateTemplate));
    }
}
