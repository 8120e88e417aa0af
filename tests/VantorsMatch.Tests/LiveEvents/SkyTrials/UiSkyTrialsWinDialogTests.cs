/*
 * Shows the win dialog with stubbed profile and avatar services and follows it through its phases:
 * PopIn, Pause, WaitingForTap and Outro, after which the handle's task completes. Open builds and
 * starts it for a number of winners and rewards, and Tap simulates the player's touch. Time moves
 * by running frames on the ScreenHost, so the frame counts in the tests are tied to the lengths of
 * the animations.
 */
using System.Numerics;
using Host.Input;
using SharedModel.Rewards;
using VantorsMatch.Economy.Profile;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards.Chest;

namespace VantorsMatch.Tests.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsWinDialogTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    /// <summary>
    /// The counts the presenter passed to GetAvatarsData, in order; a test can thus see both the
    /// number asked for and that it was asked once.
    /// </summary>
    private readonly List<int> _askedFor = new();

    public void Dispose() => _screen.Dispose();

    private (UiSkyTrialsWinDialogView View, UiSkyTrialsWinDialog Handle) Open(int winners, int rewards = 1)
    {
        var view = _screen.Place<UiSkyTrialsWinDialogView>(UiSkyTrialsWinDialogView.CreateTemplate());
        view.Construct(ShippedStrings.Service());
        var handle = new UiSkyTrialsWinDialog();
        var profiles = InterfaceStub<IPlayerProfileService>.With(("GetPlayerProfile", _ => new PlayerProfileData { AvatarId = 0 }));
        var skyTrials = InterfaceStub<ISkyTrialsService>.With(("GetAvatarsData", args =>
        {
            var count = (int)args[1]!;
            _askedFor.Add(count);
            // Returns as many avatars as asked for. The modulo wraps the picture number, so a
            // large count still refers to pictures within the avatar set.
            var others = Enumerable.Range(1, count).Select(i => new AvatarData(i, PictureArt.AVATARS + (i % PictureArt.AVATAR_COUNT))).ToList();
            return ((AvatarData?)new AvatarData(0, PictureArt.AVATARS + "0"), others);
        }));
        var gold = Enumerable.Range(0, rewards).Select(_ => (IReward)new CurrencyReward(CurrencyType.Gold, 77)).ToList();
        var presenter = new UiSkyTrialsWinDialogPresenter(handle, view, new UiSkyTrialsWinDialogParameters(winners, gold), profiles, skyTrials);
        _screen.Host.Invoke(presenter.Start);
        return (view, handle);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the input is seen down and then up;
    /// within a single frame the tap could go unnoticed.
    /// </summary>
    private void Tap()
    {
        var input = InputSystem.Of(_screen.Host.Loop).Simulated;
        input.Press(new Vector2(540, 960));
        _screen.Host.RunFrame();
        input.Release();
        _screen.Host.RunFrame();
    }

    /// <summary>
    /// The player is one of the winners, so 8 winners ask for 7 others. Up to 6 others are shown at
    /// 125, from 7 on at 90. A sole winner has no other avatars, and the size check then has
    /// nothing to look at.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "You and 0 other players share the pot!")]
    [InlineData(7, 6, "You and 6 other players share the pot!")]
    [InlineData(8, 7, "You and 7 other players share the pot!")]
    public void The_winners_less_the_player_are_asked_for_and_sized_by_their_count(int winners, int others, string description)
    {
        var (view, _) = Open(winners);
        Assert.Equal([others], _askedFor);
        Assert.Equal(others, view.OtherAvatars.Count);
        Assert.All(view.OtherAvatars, avatar => Assert.Equal(others < 7 ? 125f : 90f, Host.Ui.RectTransform.Of(avatar.GameObject).SizeDelta.X));
        Assert.Equal(description, view.DescriptionText!.Text);
    }

    [Fact]
    public void Panels_pop_in_a_tenth_of_a_second_apart_from_scale_0_to_2()
    {
        var (view, _) = Open(3, rewards: 3);
        Assert.All(view.Panels, panel => Assert.Equal(0f, panel.Transform.LocalScale.X));
        bool Revealing(int i) => view.Panels[i].Animation!.IsPlayingClip(nameof(RewardAnimationType.Anim_RewardPanel_Icon_In));

        // At 60 frames a second a tenth of a second is 6 frames, so the panels start at about
        // frames 0, 6 and 12. The checks at frames 4, 10 and 16 fall between those starts.
        _screen.Host.RunFrames(4);
        Assert.Equal([true, false, false], new[] { Revealing(0), Revealing(1), Revealing(2) });
        _screen.Host.RunFrames(6);
        Assert.Equal([true, true, false], new[] { Revealing(0), Revealing(1), Revealing(2) });
        _screen.Host.RunFrames(6);
        Assert.True(Revealing(2));
        _screen.Host.RunUntil(() => view.Phase != WinPhase.PopIn, 120);
        Assert.All(view.Panels, panel => Assert.Equal(2f, panel.Transform.LocalScale.X, 3));
    }

    [Fact]
    public async Task A_tap_skips_the_pop_in_taps_wait_out_the_pause_and_the_dialog_closes_after_the_outro()
    {
        var (view, handle) = Open(5, rewards: 2);
        // After 3 frames the second panel has not begun to pop in, so finding both at full scale
        // after the tap shows that the rest was skipped.
        _screen.Host.RunFrames(3);
        Tap();
        Assert.NotEqual(WinPhase.PopIn, view.Phase);
        Assert.All(view.Panels, panel => Assert.True(panel.Transform.LocalScale.X >= 2f - 1e-3f));

        // Inside the pause a tap does nothing.
        Assert.Equal(WinPhase.Pause, view.Phase);
        Tap();
        _screen.Host.RunUntil(() => view.Phase == WinPhase.WaitingForTap, 60);
        Assert.Equal(WinPhase.WaitingForTap, view.Phase);
        // Half a second of waiting shows that the tap made during the pause was dropped and not
        // kept for later: it would have started the outro by now.
        _screen.Host.RunFrames(30);
        Assert.Equal(WinPhase.WaitingForTap, view.Phase);

        Tap();
        Assert.Equal(WinPhase.Outro, view.Phase);
        Assert.True(view.AvatarsAnimation!.IsPlayingClip(nameof(UiSkyTrialsWinDialogView.SkyTrialsWinAnimation.AvatarsAnimationType.Anim_SkyTrial_Win_Avatars_Out)));
        // Brackets the outro: it is still running after 40 frames and has to be over within the
        // wait that follows, so the task does not complete at the tap itself.
        _screen.Host.RunFrames(40);
        Assert.False(handle.TaskCompletionSource.Task.IsCompleted);
        _screen.Host.RunUntil(() => handle.TaskCompletionSource.Task.IsCompleted, 20);
        // The dialog answers false even though the player has won; the result is no sign of
        // success.
        Assert.False(await handle.TaskCompletionSource.Task);
    }
}
