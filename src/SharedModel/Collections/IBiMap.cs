/*
 * Contract for a map whose pairs are unique on both sides, so either member of a pair finds the
 * other.
 */
using System.Diagnostics.CodeAnalysis;

namespace SharedModel.Collections;

/// <summary>A one-to-one map that can be looked up from either side.</summary>
public interface IBiMap<TLeft, TRight>
    where TLeft : notnull
    where TRight : notnull
{
    void Add(TLeft left, TRight right);

    bool TryAdd(TLeft left, TRight right);

    void Remove(TLeft left, TRight right);

    /// <summary>
    /// With TLeft and TRight the same type, calls to Get are ambiguous and do not compile.
    /// </summary>
    TRight? Get(TLeft left);

    TLeft? Get(TRight right);

    bool TryGet(TLeft left, [MaybeNullWhen(false)] out TRight right);

    bool TryGet(TRight right, [MaybeNullWhen(false)] out TLeft left);

    List<TLeft> GetAllLefts();

    List<TRight> GetAllRights();
}
