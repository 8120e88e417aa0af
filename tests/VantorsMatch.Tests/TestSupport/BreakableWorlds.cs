using VantorsMatch.Foundation.Assets;
using VantorsMatch.Hub.World.Content;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The game's assets, but for the world a test breaks: its template fails to load as a broken world file makes it,
/// until the test mends it. Registered in place of the game's asset provider.
/// </summary>
internal sealed class BreakableWorlds
{
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);

    /// <summary>From now on the templates of these worlds fail to load.</summary>
    public void Break(params string[] worlds) => _broken.UnionWith(worlds);

    /// <summary>Every world loads again.</summary>
    public void Mend() => _broken.Clear();

    public void Register(Host.Container.ContainerBuilder builder)
    {
        builder.RegisterInstance(this);
        builder.Register<IAssetProvider, Provider>(Host.Container.Lifetime.Transient);
    }

    private sealed class Provider(AssetCatalog catalog, BreakableWorlds worlds) : IAssetProvider
    {
        public AssetLoadHandle<T> LoadAssetAsync<T>(object key) where T : class
        {
            var name = key.ToString() ?? string.Empty;
            var world = name.Split('/') is ["world", var id, "scene"] ? id : null;
            return world != null && worlds._broken.Contains(world)
                ? new AssetLoadHandle<T>(name, Task.FromException<T>(new HubContentException("Worlds/" + world + ".json", "its ground has no pieces")), null)
                : catalog.Load<T>(key);
        }

        public void Release<T>(AssetLoadHandle<T> handle) where T : class => catalog.Release(handle);
    }
}
