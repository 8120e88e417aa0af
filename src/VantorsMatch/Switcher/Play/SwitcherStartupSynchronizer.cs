/*
 * Keeps a one-way flag that the level runner raises once a level is loaded; waiters check it each
 * frame until then or cancellation.
 */
using Host.Tasks;

namespace VantorsMatch.Switcher.Play;

public sealed class SwitcherStartupSynchronizer : ISwitcherStartupSynchronizer
{
    private bool _levelLoaded;

    public void SetLevelLoaded() => _levelLoaded = true;

    public async Task WaitForLevelLoaded(CancellationToken cancellationToken)
    {
        while (!_levelLoaded)
        {
            await HostTask.NextFrame(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }
}
