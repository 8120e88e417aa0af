using Host.Container;

namespace VantorsMatch.Foundation.Composition;

/// <summary>
/// The base of an installer that needs nothing from outside. Every installer has one shape: a sealed class whose
/// <c>Install</c> registers one feature and whose static <c>Configure(builder, ...)</c> is how a scope calls it; one that
/// needs design files or the environment implements <see cref="IInstaller"/> itself, takes them through its constructor
/// and reads them in its <c>Configure</c>.
/// </summary>
public abstract class Installer<T> : IInstaller
    where T : Installer<T>, new()
{
    public abstract void Install(ContainerBuilder builder);

    public static void Configure(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        new T().Install(builder);
    }
}
