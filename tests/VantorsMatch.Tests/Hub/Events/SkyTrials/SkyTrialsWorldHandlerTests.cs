/*
 * Checks how the race's 3D world moves avatars between platforms, on a headless host without the
 * rest of the game. Race builds a world with the player and some opponents on one platform; a test
 * then starts AnimatePlayers on the loop and runs frames until the returned task completes.
 * Results are read from the fallen and advanced counters and from each avatar's parent transform,
 * which tells the platform it stands on.
 */
using System.Numerics;
using Host.Loop;
using Host.Objects;
using SharedModel.Randomness;
using VantorsMatch.Hub.Events.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Hub.Events.SkyTrials;

public sealed class SkyTrialsWorldHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so scenes, tweens and log lines are not
    /// shared between cases.
    /// </summary>
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    private SkyTrialsWorldHandler Race(int platformId, int opponents)
    {
        var world = GameObject.Instantiate(SkyTrialsWorldTemplate.Create(), _host.Scenes.CreateScene("World"));
        _host.RunFrame();
        var handler = world.GetComponent<SkyTrialsWorldHandler>()!;
        // A fixed seed makes the handler's random choices repeat from run to run.
        var random = new XorShiftRandomProvider();
        random.SetSeed(3);
        handler.Construct(random);
        // Opponents get ids from 1 up, as 0 is the player's; the modulo reuses pictures when there
        // are more opponents than pictures.
        var others = Enumerable.Range(1, opponents).Select(i => new AvatarData(i, PictureArt.AVATARS + (i % PictureArt.AVATAR_COUNT))).ToList();
        handler.CreateAvatars(new AvatarData(0, PictureArt.AVATARS + "0"), others, platformId);
        return handler;
    }

    private int StandingOn(SkyTrialsWorldHandler handler, int platform) => handler.Avatars.Count(a => a.Transform.Parent == handler.PlatformTransforms[platform]);

    [Theory]
    [InlineData(5, 8, 4)]
    [InlineData(13, 3, 9)]
    public void On_the_last_stage_as_many_reach_the_goal_as_players_are_left_ten_at_most(int playersLeft, int fall, int advance)
    {
        // Twelve opponents stand on stage 6. With 5 players left, the player and 4 opponents
        // advance and 8 fall; with 13 left the cap of ten applies, so 9 opponents advance and 3
        // fall.
        var race = Race(6, 12);
        Assert.True(race.IsLastStage(6));
        var run = _host.Invoke(() => race.AnimatePlayers(true, playersLeft, 6, CancellationToken.None));
        _host.RunUntil(() => run.IsCompleted, 600);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal((fall, advance), (race.FallenOpponents, race.AdvancedOpponents));
        Assert.Equal(1 + advance, StandingOn(race, 7));
        Assert.DoesNotContain(_host.LogLines, line => line.Line.Contains("sound group", StringComparison.Ordinal));
        Assert.True(race.Avatars.Where(a => a.Transform.Parent == race.PlatformTransforms[6]).All(a => a.Animation!.GetClip(SkyTrialsWorldHandler.AVATAR_FALL_ANIMATION_NAME) != null));
    }

    [Fact]
    public void On_a_loss_the_player_falls_first_then_the_opponents_one_every_tenth_after_half_a_second()
    {
        var race = Race(3, 4);
        var run = _host.Invoke(() => race.AnimatePlayers(false, 40, 3, CancellationToken.None));
        _host.RunFrames(2);
        Assert.True(race.Avatars[0].Animation!.IsPlayingClip(SkyTrialsWorldHandler.AVATAR_FALL_ANIMATION_NAME));
        // The falling player is still parented to the platform and is subtracted: 5 avatars less 1
        // leaves the 4 opponents.
        Assert.Equal(4, StandingOn(race, 3) - 1);
        // Half a second's pause and the first tenth: no opponent has moved yet.
        _host.RunFrames(30 + 3);
        Assert.Equal(0, race.FallenOpponents + race.AdvancedOpponents);
        // Six frames are a tenth of a second at the 60 frames a second these counts assume, so
        // each further step of six adds one moved opponent.
        _host.RunFrames(6);
        Assert.Equal(1, race.FallenOpponents + race.AdvancedOpponents);
        _host.RunFrames(6);
        Assert.Equal(2, race.FallenOpponents + race.AdvancedOpponents);
        _host.RunUntil(() => run.IsCompleted, 600);
        // An opponent either falls or advances, so the two counters together must reach all 4.
        Assert.Equal(4, race.FallenOpponents + race.AdvancedOpponents);
        Assert.True(race.PlatformTransforms[3].GameObject.GetComponent<Host.Animation.AnimationPlayer>()!.GetClip(SkyTrialsWorldHandler.PLATFORM_FALL_ANIMATION_NAME) != null);
    }

    [Fact]
    public void A_win_jumps_the_player_to_its_own_spot_on_the_next_platform_and_climbed_platforms_vanish()
    {
        var race = Race(2, 0);
        // Hiding up to platform 2 shrinks the one below it to zero scale and leaves the platform
        // the player stands on at full size.
        race.HidePlatforms(2);
        Assert.Equal(Vector3.Zero, race.PlatformTransforms[1].LocalScale);
        Assert.Equal(Vector3.One, race.PlatformTransforms[2].LocalScale);
        var run = _host.Invoke(() => race.AnimatePlayers(true, 40, 2, CancellationToken.None));
        // Ten frames in, the jump is still under way, so the avatar can be checked in mid-air.
        _host.RunFrames(10);
        Assert.True(Host.Tweening.TweenRunner.Of(_host.Loop).IsActive(SkyTrialsWorldHandler.JUMP_TWEEN_ID));
        // In the air, above the straight line between the spots.
        Assert.True(race.Avatars[0].Transform.LocalPosition.Y > 0.5f);
        _host.RunUntil(() => run.IsCompleted, 600);
        Assert.Same(race.PlatformTransforms[3], race.Avatars[0].Transform.Parent);
        Assert.Equal(race.PlayerAvatarPosition, race.Avatars[0].Transform.LocalPosition);
    }

    [Fact]
    public void The_goal_platform_has_no_successor_to_jump_to()
    {
        // Platform 7 is the goal that stage 6 leads to; advancing from it must leave the avatar's
        // parent unchanged.
        var race = Race(7, 0);
        race.HandleAdvancingPlayer(race.Avatars[0], 7);
        Assert.Same(race.PlatformTransforms[7], race.Avatars[0].Transform.Parent);
    }
}
