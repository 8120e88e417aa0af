/*
 * Owns the fly-reward screen for one hub visit and lends its presenter to other hub flows.
 * StartAsync opens the screen and Dispose closes it, with a disposed flag to settle the case where
 * the hub ends while the screen is still opening. ShowRewardAnimation wraps a flight in an input
 * and camera block that is lifted however the flight ends.
 */
using Host.Container;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>Opens the fly-reward screen for the hub visit and flies rewards on it for the hub's flows.</summary>
public sealed class HubFlyRewardService : IHubFlyRewardService, IAsyncStartable, IDisposable
{
    private readonly IUiService _uiService;
    private readonly IInputBlockerService _inputBlocker;
    private readonly HubCameraService _camera;
    private UiHubFlyRewardScreen? _screen;
    private bool _disposed;

    public HubFlyRewardService(IUiService uiService, IInputBlockerService inputBlocker, HubCameraService camera)
    {
        _uiService = uiService;
        _inputBlocker = inputBlocker;
        _camera = camera;
    }

    /// <summary>
    /// Null until StartAsync has its screen and again after Dispose, so callers have to allow for
    /// its absence.
    /// </summary>
    public HubFlyRewardPresenter? Presenter => _screen?.Presenter as HubFlyRewardPresenter;

    public HubFlyRewardView? View => _screen?.View as HubFlyRewardView;

    public async Task StartAsync(CancellationToken cancellation)
    {
        _screen = await _uiService.ShowScreenOnTopAsync<UiHubFlyRewardScreen>();
        // Dispose ran during the await and found no screen to close, so the late one is closed
        // here.
        if (_disposed && _screen != null)
        {
            _uiService.DisposeScreen(_screen);
            _screen = null;
        }
    }

    public async Task ShowRewardAnimation(IReadOnlyList<IReward> rewards, HubRewardFlyGoal goal)
    {
        if (_disposed)
        {
            // A turn granted in the hub's last frame: nothing would lift the block on the next scene.
            return;
        }
        _inputBlocker.AddInputBlock(this);
        _camera.SetAllowPlayerInput(false);
        try
        {
            // Without a presenter nothing flies and the call ends at once without an error; the
            // block is still lifted below.
            if (Presenter is { } presenter)
            {
                await presenter.PlayHudFlyReward(rewards, goal);
            }
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
            _camera.SetAllowPlayerInput(true);
        }
    }

    public void Dispose()
    {
        _disposed = true;
        // Covers a flight still running when the hub goes, so its block does not outlast the
        // service.
        _inputBlocker.RemoveInputBlock(this);
        if (_screen != null)
        {
            _uiService.DisposeScreen(_screen);
            _screen = null;
        }
    }
}
