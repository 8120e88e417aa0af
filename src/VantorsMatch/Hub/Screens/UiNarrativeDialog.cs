using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>One story conversation over the world: characters, a typing speech bubble, the pieces it talks about.</summary>
[AssetKey("Ui/UiNarrativeDialog")]
public sealed class UiNarrativeDialog : UiDialogHandle<UiNarrativeDialogView, UiNarrativeDialogPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<NarrativeSubjects>(Lifetime.Singleton);
    }
}
