/*
 * Builds the polaroid dialog in code and plays it as one sequence of awaited steps. CreateTemplate
 * lays out the objects, adds the clips from Clips and hands the finished parts to the view.
 * ShowPolaroidImage then drives everything: it sets the photo, makes the dialog visible, and
 * awaits the intro, a fresh touch and the outro before raising OnClosePressed. Clips find their
 * targets by object name and are played by clip name, so the constants tie layout, curves and
 * playback together.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Input;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The polaroid on a dimmed screen: it stays invisible until its photo is ready, comes in, waits for a touch that
/// begins after it is shown (a finger already down does not count), goes out and asks to close.
/// </summary>
public sealed class UiPolaroidDialogView : UiElementView, IUiPolaroidDialogView
{
    public const string ANIMATE_IN_NAME = "Anim_Polaroid_In";
    public const string ANIMATE_IDLE_NAME = "Anim_Polaroid_TapToContinue_Idle";
    public const string ANIMATE_OUT_NAME = "Anim_Polaroid_Out";
    public const string ANIMATE_TEXT_OUT_NAME = "Anim_PolaroidText_Out";
    /// <summary>
    /// Must cover the longer of the two outro clips: the polaroid's ends at 0.4 seconds and the tap
    /// line's at 0.2, which leaves 0.1 to spare. PlayOutro waits for this time, not for the clips
    /// themselves.
    /// </summary>
    public const float OUTRO_SECONDS = 0.5f;

    /// <summary>
    /// Names the object in the template and the target of the curves in Clips; both uses must stay
    /// the same or the clips lose their target.
    /// </summary>
    private const string POLAROID = "Polaroid";
    private const string TAP = "TapToContinue";

    public event Action? OnClosePressed;

    public Image? PolaroidImage { get; set; }

    public Label? MemoryTmp { get; set; }

    public AnimationPlayer? DialogAnimation { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiPolaroidDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        BrandLayout.Panel(BrandLayout.Area(rect, "Dim", 0f, 0f, 1f, 1f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.78f), 0f);
        var polaroid = BrandLayout.Area(rect, POLAROID, 0.12f, 0.3f, 0.88f, 0.8f);
        var shadow = BrandLayout.Area(polaroid, "Shadow", 0f, 0f, 1f, 1f);
        shadow.AnchoredPosition = new Vector2(14f, -20f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 12f).RaycastTarget = false;
        BrandLayout.Panel(BrandLayout.Area(polaroid, "Frame", 0f, 0f, 1f, 1f), new Color(250, 246, 236, 255), 12f).RaycastTarget = false;
        var photoArea = BrandLayout.Area(polaroid, "Photo", 0.06f, 0.24f, 0.94f, 0.95f);
        var photo = photoArea.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        var note = BrandLayout.Text(BrandLayout.Area(polaroid, "Note", 0.07f, 0.02f, 0.93f, 0.22f), string.Empty, 40f,
            new Color(70, 52, 60, 255), UiAlignment.MiddleCenter, wrap: true);
        note.RaycastTarget = false;
        var tap = BrandLayout.Area(rect, TAP, 0.2f, 0.16f, 0.8f, 0.23f);
        BrandLayout.LocalizedShadowed(tap, "CommonStrings", "Common_TapToContinue", 48f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        // Nothing may play on its own: the intro has to wait until ShowPolaroidImage has the
        // photo, or it would run while the dialog is still invisible.
        var player = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        foreach (var clip in Clips())
        {
            player.AddClip(clip);
        }
        // Relies on BrandDialog.Root having put a CanvasGroup on the root; the template does not
        // add one itself.
        var group = root.GetComponent<CanvasGroup>()!;
        root.AddComponent<UiPolaroidDialogView>(view =>
        {
            view.PolaroidImage = photo;
            view.MemoryTmp = note;
            view.DialogAnimation = player;
            view.CanvasGroup = group;
        });
    });

    /// <summary>The dialog's four clips, as keyframes on the polaroid and the tap line.</summary>
    public static IEnumerable<AnimationClip> Clips()
    {
        // The polaroid grows from 0.3 to 1.08 of its size at 0.3 seconds and settles at 1 by 0.45,
        // while it turns from -14 to -3. The tap line is held inactive for the same 0.45 seconds,
        // so it cannot show before the idle clip.
        yield return new AnimationClip(ANIMATE_IN_NAME)
            .SetCurve(POLAROID, AnimatedProperty.ScaleX, Curve((0f, 0.3f), (0.3f, 1.08f), (0.45f, 1f)))
            .SetCurve(POLAROID, AnimatedProperty.ScaleY, Curve((0f, 0.3f), (0.3f, 1.08f), (0.45f, 1f)))
            .SetCurve(POLAROID, AnimatedProperty.RotationZ, Curve((0f, -14f), (0.45f, -3f)))
            .SetCurve(TAP, AnimatedProperty.Active, Curve((0f, 0f), (0.45f, 0f)));
        // Switches the tap line on and pulses it up to 1.07. The scale is 1 at both 0 and 1.2
        // seconds, so the loop repeats without a jump.
        yield return new AnimationClip(ANIMATE_IDLE_NAME) { WrapMode = WrapMode.Loop }
            .SetCurve(TAP, AnimatedProperty.Active, Curve((0f, 1f), (1.2f, 1f)))
            .SetCurve(TAP, AnimatedProperty.ScaleX, Curve((0f, 1f), (0.6f, 1.07f), (1.2f, 1f)))
            .SetCurve(TAP, AnimatedProperty.ScaleY, Curve((0f, 1f), (0.6f, 1.07f), (1.2f, 1f)));
        // Begins at scale 1 and rotation -3, the values where the intro ends; a change to one
        // clip's end needs the same change here.
        yield return new AnimationClip(ANIMATE_OUT_NAME)
            .SetCurve(POLAROID, AnimatedProperty.ScaleX, Curve((0f, 1f), (0.12f, 1.05f), (0.4f, 0f)))
            .SetCurve(POLAROID, AnimatedProperty.ScaleY, Curve((0f, 1f), (0.12f, 1.05f), (0.4f, 0f)))
            .SetCurve(POLAROID, AnimatedProperty.RotationZ, Curve((0f, -3f), (0.4f, 10f)));
        yield return new AnimationClip(ANIMATE_TEXT_OUT_NAME)
            .SetCurve(TAP, AnimatedProperty.ScaleX, Curve((0f, 1f), (0.2f, 0f)))
            .SetCurve(TAP, AnimatedProperty.ScaleY, Curve((0f, 1f), (0.2f, 0f)));
    }

    public void SetText(string text)
    {
        if (MemoryTmp != null)
        {
            MemoryTmp.Text = text;
        }
    }

    /// <summary>
    /// The photo is set before the alpha is raised, so an empty frame is not seen. Cancellation
    /// throws out of whichever step is being awaited, and then the event is not raised; the
    /// presenter closes the dialog in its own finally block.
    /// </summary>
    public async Task ShowPolaroidImage(Sprite? sprite, CancellationToken cancellationToken)
    {
        if (PolaroidImage != null)
        {
            PolaroidImage.Sprite = sprite;
        }
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = 1f;
        }
        await PlayIntro(cancellationToken);
        await WaitUntilFingerDown(cancellationToken);
        await PlayOutro(cancellationToken);
        OnClosePressed?.Invoke();
    }

    public async Task PlayIntro(CancellationToken cancellationToken)
    {
        PlayAnimation(ANIMATE_IN_NAME, 1);
        // The idle clip starts only after this wait, because it loops and would keep IsPlaying
        // true. Without a player, the condition is false and the sequence goes straight on.
        await HostTask.WaitWhile(() => DialogAnimation != null && DialogAnimation.IsPlaying, cancellationToken);
        PlayAnimation(ANIMATE_IDLE_NAME, 2);
    }

    /// <summary>Until a frame in which a finger begins to touch: one held since before does not count.</summary>
    public Task WaitUntilFingerDown(CancellationToken cancellationToken)
    {
        // Polls the touches directly instead of using a button, so a touch anywhere on the screen
        // counts.
        var input = InputSystem.Of(Loop);
        return HostTask.WaitUntil(() => AnyFingerBegan(input), cancellationToken);
    }

    public async Task PlayOutro(CancellationToken cancellationToken)
    {
        // The polaroid leaves on layer 1, as it came, and the tap line on layer 2, the layer of
        // the idle clip that was moving it.
        PlayAnimation(ANIMATE_OUT_NAME, 1);
        PlayAnimation(ANIMATE_TEXT_OUT_NAME, 2);
        await HostTask.Delay(OUTRO_SECONDS, cancellationToken);
    }

    public void PlayAnimation(string clipName, int layer)
    {
        // Covers both a missing player and an unknown clip name. It logs and returns rather than
        // throwing, so the sequence still reaches its closing event.
        if (DialogAnimation?[clipName] is not { } state)
        {
            Log.Error("The polaroid dialog has no clip " + clipName);
            return;
        }
        state.Layer = layer;
        DialogAnimation.Play(clipName);
    }

    protected override void Awake()
    {
        base.Awake();
        // Invisible until the photo is there.
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = 0f;
        }
    }

    /// <summary>
    /// Checks each touch, not just the first: with one finger held and a second landing, the second
    /// one returns true. No touches give false.
    /// </summary>
    private static bool AnyFingerBegan(InputSystem input)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == PointerPhase.Began)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Turns (time, value) pairs into keyframes in the order given, with times in seconds; (0, 1),
    /// (0.2, 0) becomes two frames that shrink a scale to nothing.
    /// </summary>
    private static KeyframeCurve Curve(params (float Time, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        }
        return new KeyframeCurve(frames);
    }
}
