using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The game's settings: the four switches, the profile, the ads choice, support and the player's id. Its result is always false.</summary>
[AssetKey("Ui/UiGameSettingsDialog")]
public sealed class UiGameSettingsDialog : UiDialogHandle<UiGameSettingsDialogView, UiGameSettingsDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<GameSettingsCardInfo>(Lifetime.Singleton);
    }
}
