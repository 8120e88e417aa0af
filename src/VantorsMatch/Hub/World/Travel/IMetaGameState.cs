using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>A state of the hub's own state machine.</summary>
public interface IMetaGameState : IDisposable
{
    MetaGameStateId MetaGameStateId { get; }

    Task EnterAsync(ParameterCollection parameters);

    Task ExitAsync();
}
