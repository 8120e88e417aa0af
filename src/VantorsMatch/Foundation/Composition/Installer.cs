using Host.Container;

namespace VantorsMatch.Foundation.Composition;

/// <summary>The base of every per-feature installer: <c>FeatureInstaller.Configure(builder)</c> installs one feature.</summary>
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
