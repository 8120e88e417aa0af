namespace VantorsMatch.Foundation.Events;

/// <summary>
/// A listener's subscriptions, each taken together with its undo, so that what is given back at the end is always
/// exactly what was taken: <c>Dispose</c> undoes them newest first and only once, and undoes nothing before the first.
/// </summary>
public sealed class EventSubscriptions : IDisposable
{
    private readonly List<Action> _unsubscribes = new();

    /// <summary>How many subscriptions are held.</summary>
    public int Count => _unsubscribes.Count;

    /// <summary>Subscribes now (say, <c>() => hub.OnX += Handle</c>) and keeps the undo (<c>() => hub.OnX -= Handle</c>) for <see cref="Dispose"/>.</summary>
    public void Add(Action subscribe, Action unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        subscribe();
        _unsubscribes.Add(unsubscribe);
    }

    public void Dispose()
    {
        for (var i = _unsubscribes.Count - 1; i >= 0; i--)
        {
            _unsubscribes[i]();
        }
        _unsubscribes.Clear();
    }
}
