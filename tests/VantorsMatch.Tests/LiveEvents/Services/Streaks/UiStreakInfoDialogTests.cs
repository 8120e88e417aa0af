/*
 * Checks that each button of the streak info dialog completes the handle's task with its own
 * result.
 */
using VantorsMatch.LiveEvents.Services.Streaks;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.Streaks;

public sealed class UiStreakInfoDialogTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Ok_closes_with_true_and_cancel_with_false(bool ok)
    {
        var view = _screen.Place<UiStreakInfoDialogView>(UiStreakInfoDialogView.CreateTemplate());
        var handle = new UiStreakInfoDialog();
        // The presenter has to exist before the click, as it connects the view's buttons to the
        // handle.
        using var presenter = new UiStreakInfoDialogPresenter(handle, view);

        (ok ? view.OkButton! : view.CloseButton!).OnPointerClick(null!);
        _screen.Host.RunFrame();

        // Checked before the await, so an unfinished task fails the test instead of hanging it.
        Assert.True(handle.TaskCompletionSource.Task.IsCompletedSuccessfully);
        Assert.Equal(ok, await handle.TaskCompletionSource.Task);
    }
}
