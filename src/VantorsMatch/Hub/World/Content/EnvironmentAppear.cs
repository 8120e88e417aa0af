namespace VantorsMatch.Hub.World.Content;

/// <summary>How a prop with a reveal list comes and goes at a stage level-up.</summary>
public enum EnvironmentAppear
{
    /// <summary>Switched on and off at once.</summary>
    Pop,

    /// <summary>Grows from nothing and shrinks away.</summary>
    Scale,

    /// <summary>Rises out of the ground and sinks back.</summary>
    Rise,
}
