using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace SharedModel.Collections;

/// <summary>
/// A one-to-one dictionary kept as two hash maps. When both sides have the same type the overloaded
/// <c>Get</c>/<c>TryGet</c> cannot be told apart; use the side-named lookups then.
/// </summary>
public sealed class BiMap<TLeft, TRight> : IBiMap<TLeft, TRight>, IEnumerable<KeyValuePair<TLeft, TRight>>
    where TLeft : notnull
    where TRight : notnull
{
    private readonly Dictionary<TRight, TLeft> _inverseMap = new();
    private readonly Dictionary<TLeft, TRight> _map = new();

    public void Add(TLeft left, TRight right)
    {
        if (!TryAdd(left, right))
        {
            throw new ArgumentException($"Failed to add {left} - {right}");
        }
    }

    public bool TryAdd(TLeft left, TRight right)
    {
        if (!_map.TryAdd(left, right))
        {
            return false;
        }

        if (!_inverseMap.TryAdd(right, left))
        {
            _map.Remove(left);
            return false;
        }

        return true;
    }

    // Each side is removed on its own; callers pass pairs that belong together.
    public void Remove(TLeft left, TRight right)
    {
        _map.Remove(left);
        _inverseMap.Remove(right);
    }

    public TRight? Get(TLeft left) => GetRight(left);

    public TLeft? Get(TRight right) => GetLeft(right);

    public bool TryGet(TLeft left, [MaybeNullWhen(false)] out TRight right) => TryGetRight(left, out right);

    public bool TryGet(TRight right, [MaybeNullWhen(false)] out TLeft left) => TryGetLeft(right, out left);

    public TRight? GetRight(TLeft left) => _map.GetValueOrDefault(left);

    public TLeft? GetLeft(TRight right) => _inverseMap.GetValueOrDefault(right);

    public bool TryGetRight(TLeft left, [MaybeNullWhen(false)] out TRight right) => _map.TryGetValue(left, out right);

    public bool TryGetLeft(TRight right, [MaybeNullWhen(false)] out TLeft left) => _inverseMap.TryGetValue(right, out left);

    public List<TLeft> GetAllLefts() => new(_map.Keys);

    public List<TRight> GetAllRights() => new(_inverseMap.Keys);

    public IEnumerator<KeyValuePair<TLeft, TRight>> GetEnumerator() => _map.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
