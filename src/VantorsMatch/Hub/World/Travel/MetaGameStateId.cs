namespace VantorsMatch.Hub.World.Travel;

/// <summary>The states inside the hub; the world state is the only one.</summary>
public enum MetaGameStateId
{
    World = 0,
}
