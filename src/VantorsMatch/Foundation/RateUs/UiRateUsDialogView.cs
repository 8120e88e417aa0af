/*
 * Draws the rate-us dialog and reports its close and rate clicks as events. CreateTemplate builds
 * the card and hands the buttons to the view; Awake relies on them being set, attaches the
 * listeners and disables the rate button. Each star press goes to StarButtonPressed, which
 * compares the new pick with LastSelectedIndex, animates only the stars that change and enables
 * the rate button. OnDestroy stops the listeners.
 */
using Host.Animation;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.RateUs;

/// <summary>
/// The drawn rate-us card: a header, five stars, close and rate. Picking a star lights the stars up to it (and dims
/// those above it) and lets the rate button work; how many stars were picked goes nowhere.
/// </summary>
public sealed class UiRateUsDialogView : UiElementView
{
    /// <summary>
    /// Star registers its clips under these two names and StarButtonPressed plays them by name, so
    /// both must use the same constants.
    /// </summary>
    public const string STAR_ON_CLIP = "anim_RatingStar_On";
    public const string STAR_OFF_CLIP = "anim_RatingStar_Off";

    private const string TABLE = "CommonStrings";
    public const int STAR_COUNT = 5;

    /// <summary>
    /// The unlit colour, used as the star's first colour and as an end point of both clips, so a
    /// clip starts and ends without a jump in colour.
    /// </summary>
    private static readonly Color StarOff = new(96, 60, 88, 255);

    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _rateListener = new();
    private readonly List<ButtonListener> _starListeners = new();

    public event Action? CloseButtonClicked;

    public event Action? RateUsButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? RateButton { get; set; }

    /// <summary>
    /// A star's position in this list is its number in StarButtonPressed, so the list has to run
    /// from left to right.
    /// </summary>
    public List<Button> StarButtons { get; set; } = new();

    /// <summary>The last star picked, from 0; -1 before any.</summary>
    public int LastSelectedIndex { get; private set; } = -1;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiRateUsDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.34f, 0.66f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.76f, 0.95f), TABLE, "RateUs_Header");
        var message = BrandDialog.Message(card, 0.56f, 0.76f);
        message.RaycastTarget = false;
        BrandDialog.Localize(message, TABLE, "RateUs_Message");
        var stars = new List<Button>();
        for (var i = 0; i < STAR_COUNT; i++)
        {
            // Each star is 0.152 of the card wide with a gap of 0.02. The fifth runs from 0.08 + 4
            // * 0.172 = 0.768 to 0.92; a sixth would end at 1.092, outside the card, so a larger
            // STAR_COUNT needs new numbers here.
            var x = 0.08f + i * 0.172f;
            stars.Add(Star(BrandLayout.Area(card, "Star" + i, x, 0.3f, x + 0.152f, 0.54f)));
        }
        var (close, closeLabel) = BrandDialog.Button(card, "CloseButton", primary: false, 0.07f, 0.06f, 0.47f, 0.24f);
        BrandDialog.Localize(closeLabel, TABLE, "RateUs_Later");
        var (rate, rateLabel) = BrandDialog.Button(card, "RateButton", primary: true, 0.53f, 0.06f, 0.93f, 0.24f);
        BrandDialog.Localize(rateLabel, TABLE, "RateUs_Rate");
        root.AddComponent<UiRateUsDialogView>(view =>
        {
            view.CloseButton = close;
            view.RateButton = rate;
            view.StarButtons = stars;
        });
    });

    protected override void Awake()
    {
        _closeListener.Listen(CloseButton, () => CloseButtonClicked?.Invoke());
        _rateListener.Listen(RateButton, () => RateUsButtonClicked?.Invoke());
        for (var i = 0; i < StarButtons.Count; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, so every star
            // would otherwise report the final value of i, which is 5 for five stars.
            var index = i;
            var listener = new ButtonListener();
            listener.Listen(StarButtons[i], () => StarButtonPressed(index));
            _starListeners.Add(listener);
        }
        // Rating stays blocked until a star is picked.
        if (RateButton != null)
        {
            RateButton.Interactable = false;
        }
    }

    protected override void OnDestroy()
    {
        _closeListener.Stop();
        _rateListener.Stop();
        foreach (var listener in _starListeners)
        {
            listener.Stop();
        }
    }

    /// <summary>
    /// Takes a star's number from 0. With star 1 picked last, pressing 3 plays the on clip for
    /// stars 2 and 3; pressing 0 next plays the off clip for 1, 2 and 3. Pressing the same star
    /// again animates nothing.
    /// </summary>
    public void StarButtonPressed(int number)
    {
        for (var i = 0; i < StarButtons.Count; i++)
        {
            var animation = StarButtons[i].GetComponent<AnimationPlayer>();
            if (animation == null)
            {
                continue;
            }
            // Only a star that is above the new pick and was lit before goes off; one already dark
            // is left alone.
            if (number < i && LastSelectedIndex >= i)
            {
                animation.Play(STAR_OFF_CLIP);
            }
            else if (i <= number && LastSelectedIndex < i)
            {
                animation.Play(STAR_ON_CLIP);
            }
        }
        // Set after the loop, because the loop needs the previous pick to tell which stars change.
        LastSelectedIndex = number;
        if (RateButton != null)
        {
            // Stays enabled from here on, as a press always leaves at least the first star lit.
            RateButton.Interactable = true;
        }
    }

    // A star that pops to gold when it comes on and sinks back to plum when it goes off.
    private static Button Star(RectTransform area)
    {
        // Starts dark, in step with LastSelectedIndex being -1.
        var star = area.GameObject.AddComponent<UiRatingStar>(graphic => graphic.Color = StarOff);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = star;
        // Clips must wait for a press; playing on their own, they would show a pick nobody made.
        var player = area.GameObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(StarClip(STAR_ON_CLIP, StarOff, BrandPalette.GOLD, pop: 1.25f));
        player.AddClip(StarClip(STAR_OFF_CLIP, BrandPalette.GOLD, StarOff, pop: 0.85f));
        return button;
    }

    private static AnimationClip StarClip(string name, Color from, Color to, float pop)
    {
        const float LENGTH = 0.25f;
        var clip = new AnimationClip(name);
        // The scale goes from 1 to pop at 0.125 seconds and back to 1 at 0.25, so repeated presses
        // leave the size unchanged. A pop above 1 swells the star and one below 1 shrinks it.
        var scale = new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(LENGTH * 0.5f, pop), new Keyframe(LENGTH, 1f));
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleX, scale);
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleY, scale);
        // Colour bytes become fractions from 0 to 1, so the unlit red of 96 gives about 0.376. The
        // float divisor matters, since integer division would give 0. Alpha has no curve and is
        // not animated.
        clip.SetCurve(string.Empty, AnimatedProperty.ColorR, KeyframeCurve.Linear(0f, from.R / 255f, LENGTH, to.R / 255f));
        clip.SetCurve(string.Empty, AnimatedProperty.ColorG, KeyframeCurve.Linear(0f, from.G / 255f, LENGTH, to.G / 255f));
        clip.SetCurve(string.Empty, AnimatedProperty.ColorB, KeyframeCurve.Linear(0f, from.B / 255f, LENGTH, to.B / 255f));
        return clip;
    }
}
