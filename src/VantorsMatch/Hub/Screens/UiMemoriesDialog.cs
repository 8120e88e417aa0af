using Host.Container;
using Host.Objects;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album of the main worlds: a polaroid per world and a teaser, the focused world's story, progress and premium pieces.</summary>
[AssetKey("Ui/UiMemoriesDialog")]
public sealed class UiMemoriesDialog : UiDialogHandle<UiMemoriesDialogView, UiMemoriesDialogPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<MemoriesPictures>(Lifetime.Singleton);
        builder.Register<MemoriesAlbum>(Lifetime.Singleton);
        builder.Register<MemoriesDetails>(Lifetime.Singleton);
        builder.Register<MemoriesTravel>(Lifetime.Singleton);
    }
}
