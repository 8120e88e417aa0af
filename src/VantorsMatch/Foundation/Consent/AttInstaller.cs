/*
 * Binds the consent question to the dialog-based helper, one shared instance per container.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Consent;

public sealed class AttInstaller : Installer<AttInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IAttHelper, UiDialogAttHelper>(Lifetime.Singleton);
    }
}
