namespace Switcher.Engine;

/// <summary>The board's systems; the order of insertion is the order of every callback.</summary>
public sealed class Systems : IDisposable
{
    private readonly List<BaseSystem> _systems = new();

    public int Count => _systems.Count;

    public BaseSystem this[int index] => _systems[index];

    public void Add(BaseSystem system) => _systems.Add(system);

    /// <summary>Ticks every system, whatever the earlier ones answered, and answers whether any was busy.</summary>
    public bool Tick()
    {
        bool changed = false;
        for (int i = 0; i < _systems.Count; i++)
        {
            changed |= _systems[i].Tick();
        }

        return changed;
    }

    public void OnLevelLoaded()
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnLevelLoaded();
        }
    }

    public void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnBoardStable(boardStablePhase);
        }
    }

    /// <summary>The first system in order that is a T, or none.</summary>
    public T? GetSystem<T>()
        where T : class
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T system)
            {
                return system;
            }
        }

        return null;
    }

    /// <summary>Removes the first system that is a T; answers whether one was found.</summary>
    public bool RemoveSystem<T>(bool dispose)
        where T : class
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i] is T)
            {
                var system = _systems[i];
                _systems.RemoveAt(i);
                if (dispose)
                {
                    system.Dispose();
                }

                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Dispose();
        }

        _systems.Clear();
    }
}
