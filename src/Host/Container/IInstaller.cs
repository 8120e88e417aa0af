namespace Host.Container;

/// <summary>A group of registrations that a scope installs into its builder.</summary>
public interface IInstaller
{
    void Install(ContainerBuilder builder);
}
