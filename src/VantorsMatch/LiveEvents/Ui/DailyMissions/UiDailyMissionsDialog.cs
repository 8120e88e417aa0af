using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The daily missions dialog: the day change, the claims with their animation, the streak and the way into the next level.</summary>
[AssetKey("Ui/UiDailyMissionsDialog")]
public sealed class UiDailyMissionsDialog : UiDialogHandle<UiDailyMissionsDialogView, UiDailyMissionsDialogPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.RegisterComponent(elementRoot.GetComponentInChildren<UiDailyMissionsProgressbarView>()
            ?? throw new InvalidOperationException("The daily missions dialog has no streak bar.")).As<IUiDailyMissionsProgressbarView>();
        builder.RegisterComponent(elementRoot.GetComponentInChildren<UiDailyMissionProgressView>()
            ?? throw new InvalidOperationException("The daily missions dialog has no claim character.")).As<IUiDailyMissionProgressView>();
    }
}
