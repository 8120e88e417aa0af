using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Support: the player id and version, the legal links, the support chat and the deletion of the account; always false.</summary>
[AssetKey("Ui/UiGameSettingsSupportDialog")]
public sealed class UiGameSettingsSupportDialog : UiDialogHandle<UiGameSettingsSupportDialogView, UiGameSettingsSupportDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<AccountDeletion>(Lifetime.Singleton);
    }
}
