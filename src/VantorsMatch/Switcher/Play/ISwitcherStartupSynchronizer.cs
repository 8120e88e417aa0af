namespace VantorsMatch.Switcher.Play;

/// <summary>A one-way latch: the runner sets it once the level is loaded, the board screen waits for it.</summary>
public interface ISwitcherStartupSynchronizer
{
    void SetLevelLoaded();

    /// <summary>Completes, in a frame update, once the latch is set; never otherwise, so the caller's token ends it.</summary>
    Task WaitForLevelLoaded(CancellationToken cancellationToken);
}
