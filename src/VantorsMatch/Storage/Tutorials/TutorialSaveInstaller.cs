/*
 * Binds the tutorial save interface to its implementation as a singleton, so all consumers share
 * one instance.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Storage.Tutorials;

public sealed class TutorialSaveInstaller : Installer<TutorialSaveInstaller>
{
    public override void Install(ContainerBuilder builder) => builder.Register<ITutorialSaveService, TutorialSaveService>(Lifetime.Singleton);
}
