using System.Runtime.CompilerServices;
using Host.Loop;

namespace Host.RenderPasses;

/// <summary>The enabled volumes of one loop; a pass asks it for the component of a type that applies now.</summary>
public sealed class VolumeStack
{
    private static readonly ConditionalWeakTable<MainLoop, VolumeStack> Stacks = new();

    private readonly List<Volume> _volumes = new();

    public IReadOnlyList<Volume> Volumes => _volumes;

    public static VolumeStack Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Stacks.GetValue(loop, static _ => new VolumeStack());
    }

    /// <summary>The active component of that type from the volume of the highest priority that has one; null for none.</summary>
    public T? GetComponent<T>() where T : VolumeComponent
    {
        T? found = null;
        var priority = float.NegativeInfinity;
        for (var i = 0; i < _volumes.Count; i++)
        {
            var volume = _volumes[i];
            if (volume.Priority >= priority && volume.Profile.TryGet<T>(out var component) && component.Active)
            {
                found = component;
                priority = volume.Priority;
            }
        }
        return found;
    }

    internal void Add(Volume volume)
    {
        if (!_volumes.Contains(volume))
        {
            _volumes.Add(volume);
        }
    }

    internal void Remove(Volume volume) => _volumes.Remove(volume);
}
