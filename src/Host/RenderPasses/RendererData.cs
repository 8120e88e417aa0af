/*
 * Keeps an ordered list of render features and looks after them from Add, which has each one
 * created, until Dispose, which disposes those still listed.
 */
namespace Host.RenderPasses;

/// <summary>A set of features a camera can render with, chosen by its <c>RendererIndex</c>.</summary>
public sealed class RendererData : IDisposable
{
    private readonly List<RenderFeature> _features = new();

    public RendererData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<RenderFeature> Features => _features;

    public T Add<T>(T feature) where T : RenderFeature
    {
        ArgumentNullException.ThrowIfNull(feature);
        _features.Add(feature);
        feature.EnsureCreated();
        return feature;
    }

    /// <summary>
    /// Takes the feature off the list without disposing it; Dispose no longer reaches it, so that
    /// falls to the caller.
    /// </summary>
    public bool Remove(RenderFeature feature) => _features.Remove(feature);

    /// <summary>
    /// Returns the first match in the order added, types derived from T included.
    /// </summary>
    public T? Find<T>() where T : RenderFeature
    {
        foreach (var feature in _features)
        {
            if (feature is T match)
            {
                return match;
            }
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var feature in _features)
        {
            feature.Dispose();
        }
        _features.Clear();
    }
}
