using Host.Container;
using SharedModel.Json;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Infrastructure.Json;

/// <summary>The JSON presets: every consumer gets its own factory.</summary>
public sealed class JsonInstaller : Installer<JsonInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<JsonSerializerFactory>(Lifetime.Transient);
    }
}
