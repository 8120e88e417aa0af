/*
 * Checks how the audio player places and pitches a sound by its board position, and how it queues
 * requests. The placement tests call the static Remap directly with a fixed board size and need no
 * scene. The queue test builds a board scene, adds a short sound group, and steps frames to follow
 * a handle from request to end.
 */
using System.Numerics;
using Host.Audio;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Audio;

public sealed class SwitcherAudioPlayerTests
{
    private const float STEP = 1f / 60f;
    private static readonly Vector3 NineByNine = new(9f, 9f, 0f);

    // A group spreading linearly from the centre (0) to the edges (1), on a board 9 wide.
    [Theory]
    [InlineData(4.5f, 4.5f)]
    [InlineData(0f, 4.5f - 10f)]
    [InlineData(9f, 4.5f + 10f)]
    [InlineData(6.75f, 4.5f + 5f)]
    public void ASoundIsSpreadAcrossTheBoardFromItsCentreByItsGroupsCurve(float x, float expectedX)
    {
        // With a linear curve the offset is the share of the half width times 10. For x = 6.75 the
        // distance from the centre is 2.25 of 4.5, so the curve gives 0.5 and the sound lands at
        // 4.5 + 5.
        var group = new SwitcherAudioGroup { DistanceX = KeyframeCurve.Linear(0f, 0f, 1f, 1f), DistanceXMultiplier = 1f };

        var placed = SwitcherAudioPlayer.Remap(new Vector3(x, 3f, 0f), group, NineByNine, out _);

        Assert.Equal(expectedX, placed.X, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 9f, 0f)]
    [InlineData(0f, 0.2f, 9f, 0.2f)]
    [InlineData(0f, 0.2f, 0f, 0f)]
    [InlineData(-0.1f, 0.3f, 4.5f, 0.1f)]
    public void TheGroupsPitchMovesFromItsBottomValueToItsTopValueUpTheBoard(float bottom, float top, float y, float expected)
    {
        // The pitch is interpolated by y over the board height: at y = 4.5 of 9, from -0.1 to 0.3,
        // it is -0.1 + 0.5 * 0.4 = 0.1.
        var group = new SwitcherAudioGroup { PitchChangeAtBottom = bottom, PitchChangeAtTop = top };

        SwitcherAudioPlayer.Remap(new Vector3(4.5f, y, 0f), group, NineByNine, out var pitch);

        Assert.Equal(expected, pitch, 4);
    }

    [Fact]
    public void AGroupWithoutSettingsSoundsFromTheBoardsMiddleWithoutPitch()
    {
        var placed = SwitcherAudioPlayer.Remap(new Vector3(1f, 8f, 0f), null, NineByNine, out var pitch);

        Assert.Equal(new Vector3(4.5f, 4.5f, 0f), placed);
        Assert.Equal(0f, pitch);
    }

    [Fact]
    public void RequestsWaitForTheNextFrameAndEachHandleGetsItsOwnAnchorUntilItsSoundEnds()
    {
        using var scene = new BoardScene(BoardLevels.Open(9, 9));
        var player = (SwitcherAudioPlayer)scene.Resolve<ISwitcherAudioPlayer>();
        AudioSystem.Of(scene.Host.Loop).TryAddGroup(Blip("TestBlip"), out _);
        Assert.Equal(new Vector3(9f, 9f, 0f), player.BoardSize);
        Assert.Equal(new Point(9, 9), player.BoardSizeCoords);
        var ended = 0;

        var first = player.PlaySoundAtPositionWithHandle("TestBlip", new Vector3(1f, 1f, 0f), null);
        var second = player.PlaySoundAtPositionWithHandle("TestBlip", new Vector3(8f, 8f, 0f), null);
        first.SoundFinishedCallback = () => ended++;
        player.PlayAtPos("TestBlip", Vector3.One);
        // The third request has no handle but waits in the same queue. No anchor exists before the
        // next frame, so a caller must accept a null TransformHandle until then.
        Assert.Equal(3, player.QueuedCount);
        Assert.Null(first.TransformHandle);

        scene.Host.RunFrame(STEP);
        Assert.Equal(0, player.QueuedCount);
        Assert.NotSame(first, second);
        Assert.NotNull(first.TransformHandle);
        Assert.NotSame(first.TransformHandle, second.TransformHandle);

        // Kept aside because the handle drops its transform when the sound ends, and the test
        // still has to see that the anchor object was destroyed.
        var anchor = first.TransformHandle!.GameObject;
        // Twenty frames are a third of a second, well past the 0.05 second blip.
        scene.Host.RunFrames(20, STEP);
        Assert.Equal(1, ended);
        Assert.Null(first.TransformHandle);
        Assert.True(anchor.IsDestroyed);
    }

    /// <summary>
    /// Shared with the music controller's tests, which pass music: true. The single variation
    /// leaves no choice of clip to chance.
    /// </summary>
    internal static SoundGroupDefinition Blip(string name, bool music = false) => new()
    {
        Name = name,
        Music = music,
        Variations =
        [
            new SoundVariationDefinition
            {
                Name = name + "_01",
                Recipe = new SoundRecipe { Layers = [new SoundLayer { Frequency = 600f, Duration = 0.05f }] },
            },
        ],
    };
}
