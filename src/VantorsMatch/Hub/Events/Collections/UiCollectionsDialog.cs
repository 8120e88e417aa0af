using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The collections event's window: intro on first sight, the tier ladder, or the locked page without a live event.</summary>
[AssetKey("Ui/UiCollectionsDialog")]
public sealed class UiCollectionsDialog : UiDialogHandle<UiCollectionsDialogView, UiCollectionsDialogPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<CollectionsRewardLook>(Lifetime.Singleton);
        builder.Register<CollectionsTierLadder>(Lifetime.Singleton);
        builder.Register<CollectionsDialogPlay>(Lifetime.Singleton);
    }
}
