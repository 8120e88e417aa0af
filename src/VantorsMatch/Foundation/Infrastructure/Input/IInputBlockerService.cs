namespace VantorsMatch.Foundation.Infrastructure.Input;

/// <summary>Input blocks by owner: input is blocked while any owner holds a block; one owner counts once.</summary>
public interface IInputBlockerService
{
    void AddInputBlock(object owner);

    /// <summary>Removing an owner that holds no block is allowed.</summary>
    void RemoveInputBlock(object owner);
}
