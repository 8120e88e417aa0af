using VantorsMatch.Hub.World.Visuals;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>The stage handler and light of the world on show; the world loader fills both.</summary>
public sealed class StageHandlerProvider
{
    public StageHandler? StageHandler { get; set; }

    public ThemedLightManager? ThemedLightManager { get; set; }
}
