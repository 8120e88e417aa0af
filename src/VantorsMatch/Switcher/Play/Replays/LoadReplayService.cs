using Switcher.Engine.Replays;

namespace VantorsMatch.Switcher.Play.Replays;

/// <summary>Hands a recorded game to the next board that loads; the board's replays clear it once used.</summary>
public sealed class LoadReplayService
{
    public ReplayData? ReplayToLoad { get; set; }
}
