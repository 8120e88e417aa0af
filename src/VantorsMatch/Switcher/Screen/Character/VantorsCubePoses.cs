/*
 * Defines the hand and cube motions in code and serves them as clips by name. Each pose states
 * only what it moves; PoseClipBuilder fills the remaining entries of Channels with their rest
 * values. PoseLibrary runs Build on the first request and keeps the result, so later lookups
 * return the same clip objects, and a change to one would show wherever it is used.
 */
using Host.Animation;
using static Host.Animation.AnimatedProperty;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// The cube rig's coded poses, one clip per animation state of its controller data: the two hands around the cube
/// and the cube root's turn for the intro spin. The code alone shows and hides the hands and places the hand root.
/// </summary>
public static class VantorsCubePoses
{
    /// <summary>
    /// Paths into the rig's hierarchy, which the curves use to find their targets; they must follow
    /// any renaming or moving of these objects.
    /// </summary>
    public const string LEFT_HAND = "RigRoot/HandRoot/LeftHand";
    public const string RIGHT_HAND = "RigRoot/HandRoot/RightHand";
    public const string CUBE_ROOT = "CubeRoot";

    /// <summary>How far from the cube's middle a hand rests.</summary>
    public const float HAND_X = 0.68f;

    /// <summary>
    /// What a pose may move, with its rest value. Animating a property not listed here would leave
    /// it where that pose put it, since the other clips would hold no curve to bring it back. The
    /// left hand rests at -0.68 and the right at 0.68, mirrored about the cube.
    /// </summary>
    private static readonly PoseChannel[] Channels =
    [
        new(LEFT_HAND, PositionX, -HAND_X), new(LEFT_HAND, PositionY, 0f), new(LEFT_HAND, RotationZ, 0f),
        new(RIGHT_HAND, PositionX, HAND_X), new(RIGHT_HAND, PositionY, 0f), new(RIGHT_HAND, RotationZ, 0f),
        new(CUBE_ROOT, RotationY, 0f),
    ];

    /// <summary>
    /// Takes Build as a delegate, so no clip is made until Names or Find is first used.
    /// </summary>
    private static readonly PoseLibrary Library = new(Build);

    public static IReadOnlyCollection<string> Names => Library.Names;

    public static AnimationClip? Find(string name) => Library.Find(name);

    /// <summary>
    /// Gives every pose the same channel list, which keeps the set of animated values equal across
    /// clips.
    /// </summary>
    private static PoseClipBuilder Pose(string name, float length, bool loop) => new(name, length, loop, Channels);

    /// <summary>
    /// Names must be unique, as the library's map throws on a duplicate. Numbers after a property
    /// are time and value pairs, and the last time equals the clip's length. Looping poses end on
    /// the values they began with, so they repeat without a jump; the others start and end at rest.
    /// IntroSpin turns the cube with Linear for a constant speed, 180 degrees at 0.35 seconds, and
    /// ends at 360, which looks the same as the rest angle 0. Meanwhile the hands move out to 0.93
    /// from the middle and return.
    /// </summary>
    private static AnimationClip[] Build() =>
    [
        Pose("HandsRest", 1f, true).Build(),
        Pose("HandsOpen", 1f, true)
            .Hold(LEFT_HAND, PositionX, -HAND_X - 0.2f).Hold(RIGHT_HAND, PositionX, HAND_X + 0.2f)
            .Hold(LEFT_HAND, RotationZ, -25f).Hold(RIGHT_HAND, RotationZ, 25f)
            .Keys(LEFT_HAND, PositionY, 0f, 0.15f, 0.5f, 0.22f, 1f, 0.15f).Keys(RIGHT_HAND, PositionY, 0f, 0.15f, 0.5f, 0.22f, 1f, 0.15f).Build(),
        Pose("HandsIdle", 1.6f, true)
            .Keys(LEFT_HAND, PositionY, 0f, 0f, 0.8f, 0.03f, 1.6f, 0f).Keys(RIGHT_HAND, PositionY, 0f, 0f, 0.8f, -0.03f, 1.6f, 0f).Build(),
        Pose("TwistRight", 0.25f, false)
            .Keys(RIGHT_HAND, PositionY, 0f, 0f, 0.1f, 0.28f, 0.25f, 0f).Keys(RIGHT_HAND, RotationZ, 0f, 0f, 0.1f, 30f, 0.25f, 0f).Build(),
        Pose("TwistLeft", 0.25f, false)
            .Keys(LEFT_HAND, PositionY, 0f, 0f, 0.1f, 0.28f, 0.25f, 0f).Keys(LEFT_HAND, RotationZ, 0f, 0f, 0.1f, -30f, 0.25f, 0f).Build(),
        Pose("TwistFast", 0.2f, false)
            .Keys(LEFT_HAND, PositionY, 0f, 0f, 0.1f, -0.25f, 0.2f, 0f).Keys(RIGHT_HAND, PositionY, 0f, 0f, 0.1f, 0.25f, 0.2f, 0f)
            .Keys(LEFT_HAND, RotationZ, 0f, 0f, 0.1f, -20f, 0.2f, 0f).Keys(RIGHT_HAND, RotationZ, 0f, 0f, 0.1f, 20f, 0.2f, 0f).Build(),
        Pose("IntroSpin", 0.7f, false)
            .Linear(CUBE_ROOT, RotationY, 0f, 0f, 0.7f, 360f)
            .Keys(LEFT_HAND, PositionX, 0f, -HAND_X, 0.2f, -HAND_X - 0.25f, 0.55f, -HAND_X - 0.25f, 0.7f, -HAND_X)
            .Keys(RIGHT_HAND, PositionX, 0f, HAND_X, 0.2f, HAND_X + 0.25f, 0.55f, HAND_X + 0.25f, 0.7f, HAND_X).Build(),
        Pose("HandsDroop", 1f, true)
            .Hold(LEFT_HAND, PositionY, -0.18f).Hold(RIGHT_HAND, PositionY, -0.18f)
            .Hold(LEFT_HAND, RotationZ, 15f).Hold(RIGHT_HAND, RotationZ, -15f).Build(),
        Pose("WinHappy", 0.9f, true)
            .Keys(LEFT_HAND, PositionY, 0f, 0.1f, 0.45f, 0.3f, 0.9f, 0.1f).Keys(RIGHT_HAND, PositionY, 0f, 0.1f, 0.45f, 0.3f, 0.9f, 0.1f)
            .Hold(LEFT_HAND, RotationZ, -20f).Hold(RIGHT_HAND, RotationZ, 20f).Build(),
        Pose("WinBreak", 0.8f, false)
            .Keys(RIGHT_HAND, PositionX, 0f, HAND_X, 0.2f, HAND_X + 0.35f, 0.6f, HAND_X + 0.35f, 0.8f, HAND_X)
            .Keys(RIGHT_HAND, RotationZ, 0f, 0f, 0.2f, 30f, 0.4f, -10f, 0.6f, 30f, 0.8f, 0f).Build(),
        Pose("WinSmug", 2f, true)
            .Hold(LEFT_HAND, PositionY, -0.1f).Hold(RIGHT_HAND, PositionY, 0.12f).Hold(RIGHT_HAND, RotationZ, 12f).Build(),
        Pose("HandsWave", 0.5f, true)
            .Keys(LEFT_HAND, RotationZ, 0f, -10f, 0.25f, -35f, 0.5f, -10f).Keys(RIGHT_HAND, RotationZ, 0f, 10f, 0.25f, 35f, 0.5f, 10f)
            .Hold(LEFT_HAND, PositionY, 0.2f).Hold(RIGHT_HAND, PositionY, 0.2f).Build(),
        Pose("Clap", 0.45f, false)
            .Keys(LEFT_HAND, PositionX, 0f, -HAND_X, 0.12f, -HAND_X - 0.3f, 0.3f, -HAND_X, 0.45f, -HAND_X)
            .Keys(RIGHT_HAND, PositionX, 0f, HAND_X, 0.12f, HAND_X + 0.3f, 0.3f, HAND_X, 0.45f, HAND_X).Build(),
        Pose("Juggle", 0.7f, false)
            .Keys(LEFT_HAND, PositionY, 0f, 0f, 0.2f, 0.3f, 0.45f, -0.1f, 0.7f, 0f)
            .Keys(RIGHT_HAND, PositionY, 0f, 0f, 0.2f, -0.1f, 0.45f, 0.3f, 0.7f, 0f).Build(),
    ];
}
