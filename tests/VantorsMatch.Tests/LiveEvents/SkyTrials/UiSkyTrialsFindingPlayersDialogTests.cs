/*
 * Plays the dialog that counts up the players found before a run, with its real view on a
 * ScreenHost and the profile service stubbed. Open wires view, handle and presenter together and
 * starts the presenter; tests then run frames and read the view, the recorded sounds and the
 * handle's task.
 */
using VantorsMatch.Economy.Profile;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsFindingPlayersDialogTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly DialogFixture.RecordingSounds _sounds = new();

    public void Dispose() => _screen.Dispose();

    private (UiSkyTrialsFindingPlayersDialogView View, UiSkyTrialsFindingPlayersDialog Handle) Open(int avatarId)
    {
        var view = _screen.Place<UiSkyTrialsFindingPlayersDialogView>(UiSkyTrialsFindingPlayersDialogView.CreateTemplate());
        view.Construct(_sounds);
        var handle = new UiSkyTrialsFindingPlayersDialog();
        var profiles = InterfaceStub<IPlayerProfileService>.With(("GetPlayerProfile", _ => new PlayerProfileData { AvatarId = avatarId }));
        // Avatar 3 has a picture, avatar 4 refers to one that does not exist, and any other id is
        // missing from the list. These are the three cases of the avatar test, the last two ending
        // in Avatar0.
        var profile = new ProfileSo { AvatarData = [new AvatarData(3, PictureArt.AVATARS + "3"), new AvatarData(4, "Avatars/Missing")] };
        var presenter = new UiSkyTrialsFindingPlayersDialogPresenter(handle, view, new UiSkyTrialsFindingPlayersDialogParameters(100), profiles, profile);
        _screen.Host.Invoke(presenter.Start);
        return (view, handle);
    }

    [Fact]
    public async Task The_counter_runs_from_1_to_the_field_over_the_clip_with_a_tick_per_update_and_continue_waits_for_its_end()
    {
        var (view, handle) = Open(3);
        Assert.False(view.ContinueButton!.GameObject.ActiveSelf);
        Assert.Equal("1  /  100", view.PlayerFindText!.Text);

        // The pause, then the clip's length: the count has not reached 100 before its end.
        _screen.Host.RunFrames((int)((view.CounterDelay + UiSkyTrialsFindingPlayersDialogView.AVATAR_LOADING_LENGTH) * 60) - 12);
        // The frames above stop 12 short of the full time, 0.2 seconds at 60 a second, so the
        // count has left 1 but cannot be done.
        Assert.InRange(view.Count, 2, 99);
        Assert.False(view.IsAnimationDone);
        Assert.False(view.ContinueButton.GameObject.ActiveSelf);
        var ticks = _sounds.Played.Count;
        // The count is still below 100, so a tick for each new number could not make more than
        // 100. The sound follows the updates of the tween, including those that leave the number
        // as it is.
        Assert.True(ticks > 100, "one tick per tween update: " + ticks);
        Assert.All(_sounds.Played, sound => Assert.Equal(SkyTrialsSounds.FINDING_PLAYERS, sound));

        _screen.Host.RunUntil(() => view.IsAnimationDone, 60);
        Assert.Equal(100, view.Count);
        Assert.Equal("100  /  100", view.PlayerFindText.Text);
        Assert.True(view.ContinueButton.GameObject.ActiveSelf);

        view.ContinueButton.OnPointerClick(null!);
        // Checked before the await, so that a click which does not complete the task fails here
        // instead of leaving the test waiting.
        Assert.True(handle.TaskCompletionSource.Task.IsCompletedSuccessfully);
        Assert.True(await handle.TaskCompletionSource.Task);
    }

    [Theory]
    [InlineData(3, "Avatars/Avatar3")]
    [InlineData(4, "Avatars/Avatar0")]
    [InlineData(99, "Avatars/Avatar0")]
    public void The_players_avatar_shows_and_a_missing_one_or_a_picture_that_fails_shows_the_default(int avatarId, string shown)
    {
        var (view, _) = Open(avatarId);
        Assert.Equal(shown, view.PlayerIcon!.ShownReference);
        Assert.True(view.PlayerIcon.Avatar!.GameObject.ActiveSelf);
    }
}
