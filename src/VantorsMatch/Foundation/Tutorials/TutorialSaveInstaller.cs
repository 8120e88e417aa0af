/*
 * Binds the tutorial save service to its interface as a single shared instance.
 */
using Host.Container;

namespace VantorsMatch.Foundation.Tutorials;

public sealed class TutorialSaveInstaller : IInstaller
{
    public void Install(ContainerBuilder builder) => builder.Register<ITutorialSaveService, TutorialSaveService>(Lifetime.Singleton);
}
