/*
 * Holds the character's animation clips as code, found by name when the loader builds the animator
 * controller. Build lists the poses; each starts from Pose, which gives its clip builder the
 * shared table of channels and rest values, and then adds only the keys and holds that set it
 * apart. Walk adds stepping feet and a bobbing rig to the two walking poses. The part paths and
 * rest positions must agree with the objects CharacterRigBuilder creates.
 */
using Host.Animation;
using static Host.Animation.AnimatedProperty;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// The HUD character's coded poses, one clip per animation state of its controller data, over the parts the
/// character's art names (the rig, body, face, eyes, brows, mouths and feet).
/// </summary>
public static class CharacterPoses
{
    /// <summary>
    /// Paths are relative to the object that carries the character's Animator, and each segment is
    /// the name of a child made by the rig builder. Renaming a part means changing both places.
    /// </summary>
    public const string RIG = "Rig";
    public const string BODY = "Rig/Body";
    public const string FACE = "Rig/Body/Face";
    public const string EYE_LEFT = "Rig/Body/Face/EyeLeft";
    public const string EYE_RIGHT = "Rig/Body/Face/EyeRight";
    public const string BROW_LEFT = "Rig/Body/Face/BrowLeft";
    public const string BROW_RIGHT = "Rig/Body/Face/BrowRight";
    public const string MOUTH_SMILE = "Rig/Body/Face/MouthSmile";
    public const string MOUTH_OPEN = "Rig/Body/Face/MouthOpen";
    public const string MOUTH_WORRIED = "Rig/Body/Face/MouthWorried";
    public const string MOUTH_SMUG = "Rig/Body/Face/MouthSmug";
    public const string FOOT_LEFT = "Rig/Feet/FootLeft";
    public const string FOOT_RIGHT = "Rig/Feet/FootRight";

    /// <summary>
    /// These rest positions are used both by the rig builder, to place the parts, and by the
    /// channel table, so the built character and its resting pose agree.
    /// </summary>
    public const float FACE_Y = 0.18f;
    public const float BROW_Y = 0.36f;
    /// <summary>
    /// Half of the foot mesh's height of 0.22, which puts the soles at y = 0, the character's
    /// origin.
    /// </summary>
    public const float FOOT_Y = 0.11f;
    public const float FOOT_Z = -0.05f;

    /// <summary>The character stands turned a little, so that its boxy body shows a side.</summary>
    public const float REST_TURN = -16f;

    /// <summary>Where the character stands before the walk-in, and how far it walks out.</summary>
    public const float WALK_IN_FROM = -4f;
    /// <summary>
    /// Both distances move the rig, not the character's root, so the root stays where the scene put
    /// it while body, feet and cube walk together.
    /// </summary>
    public const float WALK_OUT_TO = 5f;

    /// <summary>
    /// Lists each part property the poses animate, with its rest value. At rest the smile is the
    /// one active mouth, so a pose that shows another mouth has to switch the smile off as well, or
    /// two would be drawn on top of each other.
    /// </summary>
    private static readonly PoseChannel[] Channels =
    [
        new(RIG, PositionX, 0f), new(RIG, PositionY, 0f), new(RIG, RotationY, REST_TURN), new(RIG, RotationZ, 0f),
        new(BODY, ScaleX, 1f), new(BODY, ScaleY, 1f), new(BODY, RotationZ, 0f),
        new(FACE, PositionX, 0f), new(FACE, PositionY, FACE_Y),
        new(EYE_LEFT, ScaleY, 1f), new(EYE_RIGHT, ScaleY, 1f),
        new(BROW_LEFT, RotationZ, 0f), new(BROW_RIGHT, RotationZ, 0f), new(BROW_LEFT, PositionY, BROW_Y), new(BROW_RIGHT, PositionY, BROW_Y),
        new(MOUTH_SMILE, Active, 1f), new(MOUTH_OPEN, Active, 0f), new(MOUTH_WORRIED, Active, 0f), new(MOUTH_SMUG, Active, 0f),
        new(FOOT_LEFT, PositionY, FOOT_Y), new(FOOT_RIGHT, PositionY, FOOT_Y), new(FOOT_LEFT, PositionZ, FOOT_Z), new(FOOT_RIGHT, PositionZ, FOOT_Z),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so standing below Channels
    /// ensures the table exists whenever Build runs.
    /// </summary>
    private static readonly PoseLibrary Library = new(Build);

    /// <summary>
    /// The names that the animator data may use for its states' poses.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Library.Names;

    /// <summary>The pose's clip; none for a name no pose has.</summary>
    public static AnimationClip? Find(string name) => Library.Find(name);

    /// <summary>
    /// Every pose is made through here, so all of them get the same channel table.
    /// </summary>
    private static PoseClipBuilder Pose(string name, float length, bool loop) => new(name, length, loop, Channels);

    /// <summary>
    /// Keys and Linear take alternating times and values, in seconds from the clip's start. In
    /// Idle, the eyes stay at scale 1 until 1.55, close to 0.1 at 1.62 and are open again at 1.7, a
    /// blink once in each 2 second loop. Poses are meant to join up: Offstage holds x = -4, where
    /// WalkIn begins, and WalkIn ends at 0, where WalkOut starts. IntroSpin and Tap2 turn from -16
    /// to 344 degrees, a full circle, so they end facing as they began.
    /// </summary>
    private static AnimationClip[] Build() =>
    [
        Pose("Offstage", 0.1f, true).Hold(RIG, PositionX, WALK_IN_FROM).Build(),
        Walk(Pose("WalkIn", 0.9f, false).Keys(RIG, PositionX, 0f, WALK_IN_FROM, 0.9f, 0f).Keys(BODY, RotationZ, 0f, -8f, 0.7f, 2f, 0.9f, 0f), 0.9f).Build(),
        Pose("Catch", 1f, true)
            .Keys(FACE, PositionY, 0f, FACE_Y, 0.3f, FACE_Y + 0.06f)
            .Keys(BROW_LEFT, PositionY, 0f, BROW_Y, 0.3f, BROW_Y + 0.05f).Keys(BROW_RIGHT, PositionY, 0f, BROW_Y, 0.3f, BROW_Y + 0.05f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_OPEN, Active, 1f).Build(),
        Pose("Idle", 2f, true)
            .Keys(BODY, ScaleY, 0f, 1f, 1f, 1.03f, 2f, 1f).Keys(BODY, ScaleX, 0f, 1f, 1f, 0.985f, 2f, 1f)
            .Keys(EYE_LEFT, ScaleY, 0f, 1f, 1.55f, 1f, 1.62f, 0.1f, 1.7f, 1f).Keys(EYE_RIGHT, ScaleY, 0f, 1f, 1.55f, 1f, 1.62f, 0.1f, 1.7f, 1f).Build(),
        Pose("IdleBreak", 1.4f, false)
            .Keys(FACE, PositionX, 0f, 0f, 0.35f, 0.09f, 0.8f, -0.09f, 1.4f, 0f)
            .Keys(RIG, RotationY, 0f, REST_TURN, 0.35f, REST_TURN - 14f, 0.8f, REST_TURN + 14f, 1.4f, REST_TURN).Build(),
        Pose("Worried", 1.2f, true)
            .Hold(BROW_LEFT, RotationZ, 18f).Hold(BROW_RIGHT, RotationZ, -18f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_WORRIED, Active, 1f)
            .Linear(RIG, PositionX, 0f, 0f, 0.1f, 0.025f, 0.2f, -0.025f, 0.3f, 0f, 1.2f, 0f)
            .Keys(BODY, ScaleY, 0f, 0.97f, 0.6f, 0.95f, 1.2f, 0.97f).Build(),
        Pose("Happy", 0.8f, false)
            .Keys(RIG, PositionY, 0f, 0f, 0.3f, 0.5f, 0.55f, 0f, 0.8f, 0f)
            .Keys(BODY, ScaleY, 0f, 0.85f, 0.15f, 1.1f, 0.55f, 0.85f, 0.8f, 1f).Keys(BODY, ScaleX, 0f, 1.1f, 0.15f, 0.95f, 0.55f, 1.1f, 0.8f, 1f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_OPEN, Active, 1f)
            .Hold(BROW_LEFT, PositionY, BROW_Y + 0.06f).Hold(BROW_RIGHT, PositionY, BROW_Y + 0.06f).Build(),
        Pose("OutOfMoves", 1.5f, true)
            .Hold(RIG, PositionY, -0.05f).Keys(BODY, RotationZ, 0f, 3f, 0.75f, -3f, 1.5f, 3f)
            .Hold(BROW_LEFT, RotationZ, 24f).Hold(BROW_RIGHT, RotationZ, -24f)
            .Hold(EYE_LEFT, ScaleY, 0.55f).Hold(EYE_RIGHT, ScaleY, 0.55f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_WORRIED, Active, 1f).Build(),
        Pose("Reshuffle", 0.6f, false)
            .Keys(RIG, PositionY, 0f, 0f, 0.15f, 0.18f, 0.35f, 0f)
            .Keys(EYE_LEFT, ScaleY, 0f, 1f, 0.1f, 1.35f, 0.6f, 1f).Keys(EYE_RIGHT, ScaleY, 0f, 1f, 0.1f, 1.35f, 0.6f, 1f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_OPEN, Active, 1f).Build(),
        Pose("SpeedSolving", 0.4f, true)
            .Keys(RIG, PositionY, 0f, 0f, 0.2f, 0.08f, 0.4f, 0f)
            .Hold(BROW_LEFT, PositionY, BROW_Y + 0.05f).Hold(BROW_RIGHT, PositionY, BROW_Y + 0.05f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_OPEN, Active, 1f).Build(),
        Pose("IntroSpin", 0.7f, false).Linear(RIG, RotationY, 0f, REST_TURN, 0.7f, REST_TURN + 360f).Keys(RIG, PositionY, 0f, 0f, 0.35f, 0.25f, 0.7f, 0f).Build(),
        Pose("WinHappy", 0.9f, true)
            .Keys(RIG, PositionY, 0f, 0f, 0.3f, 0.4f, 0.6f, 0f, 0.9f, 0f)
            .Keys(BODY, ScaleY, 0f, 0.9f, 0.2f, 1.08f, 0.6f, 0.9f, 0.9f, 1f)
            .Hold(EYE_LEFT, ScaleY, 0.35f).Hold(EYE_RIGHT, ScaleY, 0.35f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_OPEN, Active, 1f).Build(),
        Pose("WinSmug", 2f, true)
            .Hold(RIG, RotationY, REST_TURN + 30f).Keys(BODY, RotationZ, 0f, -4f, 1f, -7f, 2f, -4f)
            .Hold(EYE_LEFT, ScaleY, 0.5f).Hold(EYE_RIGHT, ScaleY, 0.5f)
            .Hold(BROW_LEFT, RotationZ, 12f).Hold(BROW_RIGHT, PositionY, BROW_Y + 0.07f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_SMUG, Active, 1f).Build(),
        Walk(Pose("WalkOut", 1.25f, false).Keys(RIG, PositionX, 0f, 0f, 1.25f, WALK_OUT_TO).Hold(RIG, RotationY, REST_TURN - 30f), 1.25f).Build(),
        Pose("Tap1", 0.5f, false)
            .Keys(BODY, ScaleY, 0f, 1f, 0.1f, 0.78f, 0.3f, 1.12f, 0.5f, 1f).Keys(BODY, ScaleX, 0f, 1f, 0.1f, 1.18f, 0.3f, 0.92f, 0.5f, 1f)
            .Hold(MOUTH_SMILE, Active, 0f).Hold(MOUTH_OPEN, Active, 1f).Build(),
        Pose("Tap2", 0.8f, false)
            .Linear(RIG, RotationY, 0f, REST_TURN, 0.8f, REST_TURN + 360f).Keys(RIG, PositionY, 0f, 0f, 0.4f, 0.3f, 0.8f, 0f).Build(),
    ];

    // Steps of the two feet and a bob of the rig, over the walk's length.
    private static PoseClipBuilder Walk(PoseClipBuilder pose, float length)
    {
        // Four steps make eight equal intervals and so nine keys, each a time and a value, which
        // is why the arrays hold 18 numbers.
        const int steps = 4;
        var bob = new float[(steps * 2 + 1) * 2];
        var left = new float[(steps * 2 + 1) * 2];
        var right = new float[(steps * 2 + 1) * 2];
        for (var i = 0; i <= steps * 2; i++)
        {
            // The length passed in must match the pose's own, or the steps would end before or
            // after the clip. For WalkIn, 0.9 s gives a key every 0.1125 s.
            var t = length * i / (steps * 2);
            bob[2 * i] = t;
            // The rig rises on every odd key, once per step, and is down on the even ones.
            bob[2 * i + 1] = i % 2 == 1 ? 0.1f : 0f;
            left[2 * i] = t;
            // The feet take turns: the left is up at keys 1 and 5, the right at 3 and 7. In WalkIn
            // that is 0.1125 and 0.5625 s for the left, 0.3375 and 0.7875 s for the right. A
            // lifted foot is at 0.11 + 0.16 = 0.27. The first and last keys are even, so the walk
            // starts and ends with both feet on the ground.
            left[2 * i + 1] = i % 4 == 1 ? FOOT_Y + 0.16f : FOOT_Y;
            right[2 * i] = t;
            right[2 * i + 1] = i % 4 == 3 ? FOOT_Y + 0.16f : FOOT_Y;
        }
        // The rig's height belongs to the bob here, so a pose passed to Walk leaves that channel
        // alone; both walks key only sideways travel and rotations before the call.
        return pose.Keys(RIG, PositionY, bob).Keys(FOOT_LEFT, PositionY, left).Keys(FOOT_RIGHT, PositionY, right)
            .Hold(MOUTH_SMILE, Active, 1f);
    }
}
