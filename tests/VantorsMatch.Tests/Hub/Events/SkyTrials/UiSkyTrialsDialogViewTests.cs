using SharedModel.Randomness;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

public sealed class UiSkyTrialsDialogViewTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    private UiSkyTrialsDialogView Race(int platformId, int opponents)
    {
        var view = _screen.Place<UiSkyTrialsDialogView>(UiSkyTrialsDialogView.CreateTemplate());
        var random = new XorShiftRandomProvider();
        random.SetSeed(3);
        view.Construct(random);
        var others = Enumerable.Range(1, opponents).Select(i => new AvatarData(i, PictureArt.AVATARS + (i % PictureArt.AVATAR_COUNT))).ToList();
        view.CreateAvatars(new AvatarData(0, PictureArt.AVATARS + "0"), others, platformId, 7);
        return view;
    }

    [Theory]
    [InlineData(5, 8, 4)]
    [InlineData(13, 3, 9)]
    public void On_the_last_stage_as_many_reach_the_goal_as_players_are_left_ten_at_most(int playersLeft, int fall, int advance)
    {
        var view = Race(6, 12);
        Assert.True(view.IsLastStage(6));
        var run = _screen.Host.Invoke(() => view.AnimatePlayers(true, playersLeft, 6, CancellationToken.None));
        _screen.Host.RunUntil(() => run.IsCompleted, 600);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(fall, view.FallenOpponents);
        Assert.Equal(advance, view.AdvancedOpponents);
    }

    [Fact]
    public void On_a_loss_the_player_falls_first_then_the_opponents_one_every_tenth_after_half_a_second()
    {
        var view = Race(3, 4);
        var run = _screen.Host.Invoke(() => view.AnimatePlayers(false, 40, 3, CancellationToken.None));
        // The player's fall, then the pause: no opponent has moved yet.
        _screen.Host.RunFrames(36 + 28);
        Assert.False(view.Avatars[0].GameObject.ActiveSelf);
        Assert.Equal(0, view.FallenOpponents + view.AdvancedOpponents);
        _screen.Host.RunFrames(10);
        Assert.Equal(1, view.FallenOpponents + view.AdvancedOpponents);
        _screen.Host.RunFrames(6);
        Assert.Equal(2, view.FallenOpponents + view.AdvancedOpponents);
        _screen.Host.RunUntil(() => run.IsCompleted, 600);
        Assert.Equal(4, view.FallenOpponents + view.AdvancedOpponents);
    }
}
