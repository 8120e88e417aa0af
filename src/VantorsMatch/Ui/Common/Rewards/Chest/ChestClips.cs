/*
 * Builds the chest sequence's animation clips in code and registers them on the players of the
 * dialog, the chest and the reward panels. Each of the three Add...Clips methods fills one kind of
 * player, taking most motions from the shared PopIn, PopOut and Pulse shapes and spelling out the
 * chest's own keys by hand. All curves go through Keys, which joins the points with straight
 * lines. Nothing is played here: callers later start a clip by its registered name, which is an
 * enum member's name or, for the chest openings, a formatted number.
 */
using Host.Animation;
using Host.Tweening;

namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>
/// The keyframe clips of the chest sequence, made by code: the dialog's title, prompts and spotlight; the chest's fall,
/// idle, opening and leave; each reward panel's icon, rays and caption coming and going. The paths name the parts of
/// the templates that play them.
/// </summary>
public static class ChestClips
{
    /// <summary>
    /// These strings are both object names and curve paths. ChestArt names its areas with the
    /// spotlight and chest ones, so a template part and its constant must change together or the
    /// curve no longer matches its part.
    /// </summary>
    public const string TITLE = "Title";
    public const string TAP_TO_OPEN = "TapToOpen";
    public const string TAP_TO_CLAIM = "TapToClaim";
    public const string SPOTLIGHT = "Spotlight";
    public const string CHEST_LID = "Lid";
    public const string CHEST_BODY = "Body";
    public const string CHEST_GLOW = "Glow";
    public const string PANEL_ICONS = "Icons";
    public const string PANEL_ICON_3D = "Icons/Icon3D";
    public const string PANEL_RAYS = "Rays";
    public const string PANEL_CAPTIONS = "Captions";

    /// <summary>How far above its place the chest starts its fall, in canvas units.</summary>
    public const float FALL_HEIGHT = 1400f;

    public static void AddDialogClips(AnimationPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Add(player, DialogAnimationType.Anim_Congratulation_In, PopIn(TITLE, 0.5f));
        Add(player, DialogAnimationType.Anim_Congratulation_Idle, Pulse(TITLE, 1.6f, 0.04f));
        Add(player, DialogAnimationType.Anim_Congratulation_Out, PopOut(TITLE, 0.4f));
        Add(player, DialogAnimationType.Anim_TapToOpen_In, PopIn(TAP_TO_OPEN, 0.3f));
        Add(player, DialogAnimationType.Anim_TapToOpen_Idle, Pulse(TAP_TO_OPEN, 1.2f, 0.08f));
        Add(player, DialogAnimationType.Anim_TapToOpen_Out, PopOut(TAP_TO_OPEN, 0.2f));
        Add(player, DialogAnimationType.Anim_TapToClaim_In, PopIn(TAP_TO_CLAIM, 0.3f));
        Add(player, DialogAnimationType.Anim_TapToClaim_Idle, Pulse(TAP_TO_CLAIM, 1.2f, 0.08f));
        Add(player, DialogAnimationType.Anim_TapToClaim_Out, PopOut(TAP_TO_CLAIM, 0.2f));
        Add(player, DialogAnimationType.Anim_Spotlight_In, PopIn(SPOTLIGHT, 0.5f));
        Add(player, DialogAnimationType.Anim_Spotlight_Out, PopOut(SPOTLIGHT, 0.5f));
    }

    public static void AddChestClips(AnimationPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var falling = new AnimationClip(nameof(ChestAnimationType.Anim_Chest_Falling));
        // The chest lands at 0.45 s, bounces up 60 units by 0.6 s and rests at 0.75 s. The scale
        // curves below share the landing time, so the squash (1.15 wide, 0.85 high at 0.5 s) comes
        // right after the impact.
        falling.SetCurve(string.Empty, AnimatedProperty.PositionY, Keys((0f, FALL_HEIGHT), (0.45f, 0f), (0.6f, 60f), (0.75f, 0f)));
        falling.SetCurve(string.Empty, AnimatedProperty.ScaleX, Keys((0f, 1f), (0.45f, 1f), (0.5f, 1.15f), (0.62f, 0.95f), (0.75f, 1f)));
        falling.SetCurve(string.Empty, AnimatedProperty.ScaleY, Keys((0f, 1f), (0.45f, 1f), (0.5f, 0.85f), (0.62f, 1.05f), (0.75f, 1f)));
        // A single key keeps the glow switched off through the fall, even if an earlier opening
        // had left it on.
        falling.SetCurve(CHEST_GLOW, AnimatedProperty.Active, Keys((0f, 0f)));
        Add(player, ChestAnimationType.Anim_Chest_Falling, falling);

        var idle = new AnimationClip(nameof(ChestAnimationType.Anim_Chest_Idle)) { WrapMode = WrapMode.Loop };
        // The swing starts and ends at 0 degrees and both curves last 1.48 s, so the loop repeats
        // without a jump.
        idle.SetCurve(string.Empty, AnimatedProperty.RotationZ, Keys((0f, 0f), (0.37f, 3f), (1.11f, -3f), (1.48f, 0f)));
        idle.SetCurve(string.Empty, AnimatedProperty.ScaleY, Keys((0f, 1f), (0.74f, 1.03f), (1.48f, 1f)));
        Add(player, ChestAnimationType.Anim_Chest_Idle, idle);

        // These clips take their names from the CHEST_OPEN_ANIM format instead of the enum, so
        // that format and the range 1 to 4 must agree with whoever plays them.
        for (var number = 1; number <= 4; number++)
        {
            // The higher the number, the wider the lid flies open.
            var clip = new AnimationClip(string.Format(System.Globalization.CultureInfo.InvariantCulture, UiChestAnimation.CHEST_OPEN_ANIM, number));
            // Sets the chest upright at once, since the idle clip may be interrupted while it is
            // tilted by up to 3 degrees.
            clip.SetCurve(string.Empty, AnimatedProperty.RotationZ, Keys((0f, 0f)));
            clip.SetCurve(string.Empty, AnimatedProperty.ScaleY, Keys((0f, 1f), (0.12f, 0.88f), (0.3f, 1.08f), (0.45f, 1f)));
            // The lid dips by 6 while the chest crouches, then flies up. Number 1 ends at 40 + 15
            // = 55 units and -18 degrees, number 4 at 100 units and -36 degrees.
            clip.SetCurve(CHEST_LID, AnimatedProperty.PositionY, Keys((0f, 0f), (0.12f, -6f), (0.35f, 40f + 15f * number)));
            clip.SetCurve(CHEST_LID, AnimatedProperty.RotationZ, Keys((0f, 0f), (0.12f, 0f), (0.35f, -12f - 6f * number)));
            clip.SetCurve(CHEST_GLOW, AnimatedProperty.Active, Keys((0f, 0f), (0.12f, 1f)));
            // The glow's growth begins at 0.12 s, the same moment the curve above switches it on,
            // so it appears from nothing at the end of the crouch.
            clip.SetCurve(CHEST_GLOW, AnimatedProperty.ScaleX, Keys((0.12f, 0f), (0.45f, 1.2f), (0.8f, 1f)));
            clip.SetCurve(CHEST_GLOW, AnimatedProperty.ScaleY, Keys((0.12f, 0f), (0.45f, 1.2f), (0.8f, 1f)));
            player.AddClip(clip);
        }

        var leave = new AnimationClip(nameof(ChestAnimationType.Anim_Chest_Out));
        leave.SetCurve(string.Empty, AnimatedProperty.ScaleX, Keys((0f, 1f), (0.15f, 1.1f), (0.5f, 0f)));
        leave.SetCurve(string.Empty, AnimatedProperty.ScaleY, Keys((0f, 1f), (0.15f, 1.1f), (0.5f, 0f)));
        Add(player, ChestAnimationType.Anim_Chest_Out, leave);
    }

    public static void AddRewardPanelClips(AnimationPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Add(player, RewardAnimationType.Anim_RewardPanel_Icon_In, PopIn(PANEL_ICONS, 0.3f));
        Add(player, RewardAnimationType.Anim_RewardPanel_Icon_Idle, Pulse(PANEL_ICONS, 1.4f, 0.05f));
        Add(player, RewardAnimationType.Anim_RewardPanel_Icon_Out, PopOut(PANEL_ICONS, 0.3f));
        var raysIn = PopIn(PANEL_RAYS, 0.4f);
        // PopIn animates scale alone, so this extra curve switches the rays' object on from the
        // first moment.
        raysIn.SetCurve(PANEL_RAYS, AnimatedProperty.Active, Keys((0f, 1f)));
        Add(player, RewardAnimationType.Anim_RewardPanel_Rays_In, raysIn);
        Add(player, RewardAnimationType.Anim_RewardPanel_Rays_Out, PopOut(PANEL_RAYS, 0.3f));
        Add(player, RewardAnimationType.Anim_RewardPanel_CurrencyAmount_In, PopIn(PANEL_CAPTIONS, 0.25f));
        Add(player, RewardAnimationType.Anim_RewardPanel_CurrencyAmount_Out, PopOut(PANEL_CAPTIONS, 0.25f));
        Add(player, RewardAnimationType.Anim_RewardPanel_Amount_In, PopIn(PANEL_CAPTIONS, 0.25f));
        Add(player, RewardAnimationType.Anim_RewardPanel_Amount_Out, PopOut(PANEL_CAPTIONS, 0.25f));
        Add(player, RewardAnimationType.Anim_RewardPanel_TimeLim_In, PopIn(PANEL_CAPTIONS, 0.25f));
        Add(player, RewardAnimationType.Anim_RewardPanel_TimeLim_Out, PopOut(PANEL_CAPTIONS, 0.25f));
        // It plays on the icon's layer after the icon's own leave, so it takes the whole icon out with the 3D cell.
        var iconOut = PopOut(PANEL_ICONS, 0.3f);
        // The 3D cell's path lies beneath the icons' path, so these curves sit beside the parent's
        // scale curves instead of replacing them. As child scale multiplies with parent scale, the
        // cell shrinks faster than the rest of the icon.
        foreach (var curve in PopOut(PANEL_ICON_3D, 0.3f).Curves)
        {
            iconOut.SetCurve(curve.Path, curve.Property, curve.Curve);
        }
        Add(player, RewardAnimationType.Anim_UI_3DReward_Out, iconOut);
    }

    /// <summary>
    /// Registers the clip under the enum member's name, not the clip's own name such as "Title_In".
    /// Renaming a member therefore changes the name the player knows the clip by.
    /// </summary>
    private static void Add<T>(AnimationPlayer player, T name, AnimationClip clip)
        where T : struct, Enum => player.AddClip(clip, name.ToString());

    /// <summary>
    /// Grows from nothing, overshoots to 1.12 at 70% of the time and settles at full size. For 0.5
    /// s the keys fall at 0, 0.35 and 0.5 s.
    /// </summary>
    private static AnimationClip PopIn(string path, float seconds)
    {
        var clip = new AnimationClip(path + "_In");
        var keys = Keys((0f, 0f), (seconds * 0.7f, 1.12f), (seconds, 1f));
        clip.SetCurve(path, AnimatedProperty.ScaleX, keys);
        clip.SetCurve(path, AnimatedProperty.ScaleY, keys);
        return clip;
    }

    /// <summary>
    /// Swells to 1.08 at 30% of the time, then shrinks to nothing: for 0.4 s, the peak is at 0.12
    /// s. The part ends at scale 0 but its object is not switched off.
    /// </summary>
    private static AnimationClip PopOut(string path, float seconds)
    {
        var clip = new AnimationClip(path + "_Out");
        var keys = Keys((0f, 1f), (seconds * 0.3f, 1.08f), (seconds, 0f));
        clip.SetCurve(path, AnimatedProperty.ScaleX, keys);
        clip.SetCurve(path, AnimatedProperty.ScaleY, keys);
        return clip;
    }

    /// <summary>
    /// Starts and ends at scale 1 so that the loop has no seam. With 1.6 s and 0.04 the part
    /// reaches 1.04 at 0.8 s and is back at 1 at 1.6 s.
    /// </summary>
    private static AnimationClip Pulse(string path, float seconds, float amount)
    {
        var clip = new AnimationClip(path + "_Idle") { WrapMode = WrapMode.Loop };
        var keys = Keys((0f, 1f), (seconds / 2f, 1f + amount), (seconds, 1f));
        clip.SetCurve(path, AnimatedProperty.ScaleX, keys);
        clip.SetCurve(path, AnimatedProperty.ScaleY, keys);
        return clip;
    }

    // Straight lines between the keys.
    public static KeyframeCurve Keys(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Each key's incoming slope equals the previous key's outgoing slope, which makes the
            // stretch between them straight. The outer sides of the first and last keys get 0, as
            // does a lone key on both sides. For (0, 1), (0.15, 1.1), (0.5, 0) the middle key gets
            // about 0.67 in and -3.14 out.
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new KeyframeCurve(keys);
    }

    /// <summary>
    /// Value change per second from a to b. Two keys at the same time give 0, because the division
    /// would otherwise yield infinity or NaN.
    /// </summary>
    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}
