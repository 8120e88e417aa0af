using Host.Container;
using Host.Loop;

namespace VantorsMatch.Foundation.Composition;

/// <summary>Registers the game host's own objects (loop, clock, scenes, stored settings, paths, console) as instances.</summary>
public sealed class HostServicesInstaller : IInstaller
{
    private readonly MainLoop loop;

    public HostServicesInstaller(MainLoop loop)
    {
        this.loop = loop;
    }

    public void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance(loop);
        builder.RegisterInstance(loop.Time);
        builder.RegisterInstance(loop.Scenes);
        builder.RegisterInstance(loop.Settings);
        builder.RegisterInstance(loop.Application);
        builder.RegisterInstance(loop.Log);
    }
}
