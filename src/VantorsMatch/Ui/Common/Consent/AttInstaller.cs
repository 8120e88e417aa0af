/*
 * Registers one shared UiDialogAttHelper as IAttHelper, so code resolving that interface asks for
 * consent through the dialog.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Consent;

namespace VantorsMatch.Ui.Common.Consent;

public sealed class AttInstaller : Installer<AttInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IAttHelper, UiDialogAttHelper>(Lifetime.Singleton);
    }
}
