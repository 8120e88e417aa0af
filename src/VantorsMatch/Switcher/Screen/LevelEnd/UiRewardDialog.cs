using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The level-complete dialog: the win presented, the gold and scrap (or tournament points) won; a tap after its delay goes on.</summary>
[AssetKey("Ui/UiRewardDialog")]
public sealed class UiRewardDialog : UiDialogHandle<UiRewardDialogView, UiRewardDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        ArgumentNullException.ThrowIfNull(elementRoot);
        base.RegisterElementDependencies(builder, elementRoot);
        var audio = elementRoot.GetComponentInChildren<UiRewardDialogAudio>(includeInactive: true)
            ?? throw new InvalidOperationException("The reward dialog has no UiRewardDialogAudio.");
        builder.RegisterComponent(audio).As<IUiRewardDialogAudio>();
    }
}
