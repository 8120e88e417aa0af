/*
 * Shows one tutorial step over the screen and reports the player's taps back as events. Awake has
 * to run before the first ShowText or edge effect, because it records the text box's resting place
 * and samples the particle size that later calls build on. The hand and the arrow each own at most
 * one looping tween, and starting a new movement kills the previous one. Text and arrow share the
 * measured arrow sweep, so whichever is shown last pushes the text clear of the arrow. Edge
 * effects gather in a list until HideEdgeEffects destroys them together. UI references that are
 * not assigned are skipped rather than treated as errors.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using Host.Ui;
using SharedModel.Tutorials;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>
/// The tutorial overlay's view: a localized text box with a tap-to-continue hint, a pointing hand that taps or swipes,
/// an arrow, glowing particle edges around an element, a full-screen input blocker that turns the screen into one
/// continue button, skip and shuffle buttons, and a panel that introduces a new board element.
/// </summary>
public sealed class UiTutorialScreenView : UiElementView, IUiTutorialScreenView, IDisposable
{
    /// <summary>
    /// The table ShowText reads from when its caller names none.
    /// </summary>
    public const string DEFAULT_TABLE = "LocalizedStrings";

    /// <summary>The string table of the overlay's own words and of the elements' introductions.</summary>
    public const string TUTORIAL_TABLE = "TutorialStrings";

    /// <summary>
    /// Used for both the minimum and maximum anchor, so the box hangs from the parent's horizontal
    /// middle and an anchored x of 0 centres its pivot there.
    /// </summary>
    public const float TEXT_BOX_RECT_TRANSFORM_ANCHOR_X = 0.5f;

    /// <summary>The gap left between a text and the arrow that points past it, as a share of the text box's height.</summary>
    public const float TEXT_ARROW_MARGIN = 0.1f;

    /// <summary>
    /// Each kind of movement tags its tween with its own id. This class stops tweens through its
    /// stored references, not through these ids.
    /// </summary>
    public const int HAND_BETWEEN_POINTS_TWEEN_ID = 11001;
    public const int HAND_FROM_FOCUS_TWEEN_ID = 11002;
    public const int HAND_AT_FOCUS_TWEEN_ID = 11003;
    public const int ARROW_TAP_TWEEN_ID = 11004;
    public const int ARROW_MOVE_TWEEN_ID = 11005;

    /// <summary>
    /// The nudge covers 50 anchored units in 0.45 seconds and comes back the same way, so one full
    /// cycle takes 0.9 seconds.
    /// </summary>
    public const float FOCUS_NUDGE_DISTANCE = 50f;
    public const float FOCUS_NUDGE_SECONDS = 0.45f;

    /// <summary>The edge size ratios until the view is created.</summary>
    public const float DEFAULT_EDGE_EFFECT_SIZE_RATIO = 0.1f;

    /// <summary>The hand's turn in degrees by <see cref="TutorialDirection"/>.</summary>
    private static readonly float[] TutorialHandRotation = [90f, 135f, 0f, 315f, 45f, 225f, 180f, 0f, 0f];

    /// <summary>
    /// Holds card glows as well as edge glows, so HideEdgeEffects clears both kinds.
    /// </summary>
    private readonly List<GameObject> _edgeEffects = new();
    /// <summary>
    /// Scratch list that Systems refills on each call, which saves allocating one per edge; its
    /// contents hold only until the next call.
    /// </summary>
    private readonly List<ParticleSystem> _systems = new();
    /// <summary>
    /// Null until Construct runs; until then labels show raw keys instead of translated text.
    /// </summary>
    private ILocalizationService? _localization;
    private Tween? _handTween;
    private Tween? _arrowTween;
    /// <summary>
    /// Recorded once in Awake. ShowText offsets from this value and not from the current position,
    /// so repeated offsets do not add up.
    /// </summary>
    private Vector2 _textBoxInitialPosition;
    // The arrow's reach over its whole movement, in world units (min x, min y, max x, max y); empty while hidden.
    private Vector4 _arrowSweep;
    // Which way along y the arrow's target lies from the arrow: +1, -1, or 0 when it points at the target's middle.
    private float _arrowTargetSide;
    /// <summary>
    /// Tells whether the stored sweep may be used: set once the sweep has been measured, cleared by
    /// HideArrow.
    /// </summary>
    private bool _arrowShown;

    public event Action? OnInputBlockerClick;

    /// <summary>
    /// Raised after the skip button has been hidden, so a handler that shows the button again has
    /// the last word.
    /// </summary>
    public event Action? OnSkipTutorialClick;

    public event Action? OnTutorialShuffleButtonClicked;

    /// <summary>The full-screen blocker; its button calls <see cref="InputBlockerButtonClicked"/>.</summary>
    public GameObject? InputBlocker { get; set; }

    public GameObject? TextBox { get; set; }

    public RectTransform? TextBoxRectTransform { get; set; }

    /// <summary>The label the text box's localized entry is written to.</summary>
    public Label? TextLabel { get; set; }

    public GameObject? TapToContinue { get; set; }

    public TutorialHand? TutorialHand { get; set; }

    public RectTransform? TutorialArrow { get; set; }

    /// <summary>The arrow's picture, which points up or down by the arrow's direction.</summary>
    public TutorialArrowGraphic? ArrowImage { get; set; }

    public GameObjectTemplate? EdgeEffectTemplate { get; set; }

    public GameObjectTemplate? CardGlowEffectTemplate { get; set; }

    public Transform? EffectsContainer { get; set; }

    public Button? SkipTutorialButton { get; set; }

    public Button? TutorialShuffleButton { get; set; }

    /// <summary>
    /// Anchored units by which a turned hand is moved left of its focus point before it taps or
    /// moves.
    /// </summary>
    public float HandAnimationOffsetX { get; set; } = 55f;

    public GameObject? IntroductionTitle { get; set; }

    public GameObject? TutorialTitle { get; set; }

    public GameObject? TutorialContainer { get; set; }

    public TutorialElementPicture? TutorialElementImage { get; set; }

    public Label? TutorialElementName { get; set; }

    public Label? TutorialElementDescription { get; set; }

    public Ease HandEaseMove { get; set; } = Ease.InOutSine;

    public LoopType LoopTypeForMovement { get; set; } = LoopType.Restart;

    /// <summary>Seconds of one hand movement.</summary>
    public float HandMoveSpeed { get; set; } = 1f;

    /// <summary>The scale the arrow's tap pulse grows to.</summary>
    public Vector3 TapAnimation { get; set; } = new(1.2f, 1.2f, 1f);

    public Ease ArrowEaseMove { get; set; } = Ease.InOutSine;

    public LoopType ArrowLoopTypeForMovement { get; set; } = LoopType.Yoyo;

    public LoopType ArrowLoopTypeForRotation { get; set; } = LoopType.Yoyo;

    public float ArrowMoveSpeed { get; set; } = 0.6f;

    public Ease ArrowEaseTap { get; set; } = Ease.InOutSine;

    public float ArrowTapSpeed { get; set; } = 0.4f;

    /// <summary>
    /// Multiplied by half an edge's length to give the smallest particle start size on that edge.
    /// Awake replaces the default with twice the template's own minimum.
    /// </summary>
    public float EdgeEffectMinSizeRatio { get; private set; } = DEFAULT_EDGE_EFFECT_SIZE_RATIO;

    public float EdgeEffectMaxSizeRatio { get; private set; } = DEFAULT_EDGE_EFFECT_SIZE_RATIO;

    /// <summary>
    /// A live view of the list, not a snapshot: it empties when HideEdgeEffects runs.
    /// </summary>
    public IReadOnlyList<GameObject> EdgeEffects => _edgeEffects;

    public Tween? HandTween => _handTween;

    public Tween? ArrowTween => _arrowTween;

    public static GameObjectTemplate CreateTemplate() => UiTutorialScreenTemplate.Create();

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>Bound to the input blocker's button.</summary>
    public void InputBlockerButtonClicked() => OnInputBlockerClick?.Invoke();

    public void BlockInput() => InputBlocker?.SetActive(true);

    public void UnblockInput() => InputBlocker?.SetActive(false);

    /// <summary>
    /// A null key throws before anything becomes visible. The box is placed afresh on each call,
    /// which also undoes any shift an arrow caused earlier.
    /// </summary>
    public void ShowText(string key, float yOffset, float anchorMaxMinY, string tableReference = DEFAULT_TABLE, Vector2 positionToBe = default)
    {
        ArgumentNullException.ThrowIfNull(key);
        TextBox?.SetActive(true);
        if (TextBoxRectTransform is { } box)
        {
            var anchor = new Vector2(TEXT_BOX_RECT_TRANSFORM_ANCHOR_X, anchorMaxMinY);
            box.AnchorMin = anchor;
            box.AnchorMax = anchor;
            // A vector shorter than 0.00001 counts as no position given, which is how the default
            // argument selects the resting place. The world origin therefore cannot be requested
            // as a target.
            if (positionToBe.LengthSquared() < 1e-10f)
            {
                box.AnchoredPosition = _textBoxInitialPosition + new Vector2(0f, yOffset);
            }
            else
            {
                box.Transform.Position = new Vector3(positionToBe.X, positionToBe.Y, 0f);
                // Setting the world position first lets the engine convert it to anchored units.
                // Only the resulting y is kept, with yOffset added; x goes back to 0, so
                // positionToBe.X does not move the box sideways.
                box.AnchoredPosition = new Vector2(0f, box.AnchoredPosition.Y + yOffset);
            }
        }
        if (TextLabel != null)
        {
            if (_localization != null)
            {
                LocalizedLabel.Bind(TextLabel, _localization, tableReference, key);
            }
            else
            {
                TextLabel.Text = key;
            }
        }
        // Has to come last: it measures the box at its new position and does nothing unless the
        // box is already active.
        KeepTextClearOfArrow();
    }

    /// <summary>
    /// Ends the whole pointing display, not just the text, so a step that wants to keep its hand or
    /// arrow has to show it again afterwards.
    /// </summary>
    public void HideText()
    {
        TextBox?.SetActive(false);
        HideHand();
        HideArrow();
        TapToContinue?.SetActive(false);
    }

    public void ShowTutorialHand(Vector3 startPos, Vector3 endPos, TutorialDirection direction)
    {
        // The table lookup runs before the hand is touched, so an unknown direction throws without
        // the hand appearing.
        if (PlaceHand(startPos, TableAngle(direction)) is not { } hand)
        {
            return;
        }
        if (direction == TutorialDirection.Tap)
        {
            Tap(hand);
            return;
        }
        // The swipe callback sits at time 0 inside the sequence, so it plays again with each loop,
        // in step with the move. The loop count of -1 repeats until the tween is killed, and the
        // link ties the sequence to the hand's object.
        ReplaceHandTween(TweenRunner.Of(Loop).Sequence()
            .Append(hand.Transform.MoveTo(endPos, HandMoveSpeed).WithEase(HandEaseMove))
            .InsertCallback(0f, () => hand.PlaySwipeAnimation(endPos))
            .WithLoops(-1, LoopTypeForMovement)
            .LinkTo(hand.GameObject)
            .WithId(HAND_BETWEEN_POINTS_TWEEN_ID));
    }

    public void ShowTutorialHand(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(target);
        var angle = HandAngle(focusPoint, direction);
        if (PlaceHand(FocusWorldPoint(target, focusPoint), angle) is not { } hand)
        {
            return;
        }
        var handRect = RectTransform.Of(hand.GameObject);
        // The shift applies to taps as well as movements, and comes before the tween target is
        // computed, so the whole path moves with it. At angle 0 the hand stays exactly on the
        // focus point.
        if (angle != 0f)
        {
            handRect.AnchoredPosition -= new Vector2(HandAnimationOffsetX, 0f);
        }
        if (direction == TutorialDirection.Tap)
        {
            Tap(hand);
            return;
        }
        // The movement is added to the anchored position after placing, so it is in canvas units,
        // while the placing itself was done in world space.
        ReplaceHandTween(handRect.AnchorPosTo(handRect.AnchoredPosition + animationMovement, HandMoveSpeed)
            .WithEase(HandEaseMove)
            .WithLoops(-1, LoopTypeForMovement)
            .WithId(HAND_FROM_FOCUS_TWEEN_ID));
    }

    public void ShowTutorialHand(RectTransform target, Vector2 focusPoint, TutorialDirection direction, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(target);
        var angle = TableAngle(direction);
        // The hand is drawn 45 degrees further round than the direction it moves in; the unturned
        // angle is kept for the nudge below.
        if (PlaceHand(FocusWorldPoint(target, focusPoint), angle + 45f) is not { } hand)
        {
            return;
        }
        var handRect = RectTransform.Of(hand.GameObject);
        var radians = angle * HostMath.DEG_TO_RAD;
        // Turns the up vector (0, 1) by the angle: 0 degrees gives (0, 50), straight up, and 90
        // degrees gives (-50, 0), to the left.
        var along = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * FOCUS_NUDGE_DISTANCE;
        ReplaceHandTween(handRect.AnchorPosTo(handRect.AnchoredPosition + along, FOCUS_NUDGE_SECONDS)
            .WithEase(Ease.InSine)
            .WithLoops(-1, LoopType.Yoyo)
            .WithId(HAND_AT_FOCUS_TWEEN_ID));
    }

    public void ShowTutorialArrow(RectTransform target, Vector2 animationMovement, Vector2 focusPoint, TutorialDirection direction,
        CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (TutorialArrow is not { } arrow)
        {
            return;
        }
        arrow.GameObject.SetActive(true);
        arrow.Transform.Position = FocusWorldPoint(target, focusPoint);
        var position = arrow.AnchoredPosition;
        // Compares the target's middle with the arrow's place. A focus point of (0.5, 0) on an
        // upright target puts the arrow at the bottom edge with the middle above it, giving +1;
        // (0.5, 0.5) gives 0.
        _arrowTargetSide = MathF.Sign(FocusWorldPoint(target, new Vector2(0.5f, 0.5f)).Y - arrow.Transform.Position.Y);
        if (direction is < TutorialDirection.Left or > TutorialDirection.Swipe)
        {
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "There is no tutorial direction " + (int)direction + ".");
        }
        if (ArrowImage != null)
        {
            // A direction listed in neither case, such as Tap, leaves the picture pointing the way
            // it last did.
            switch (direction)
            {
                case TutorialDirection.Left or TutorialDirection.Up or TutorialDirection.UpRight or TutorialDirection.UpLeft:
                    ArrowImage.PointsDown = false;
                    break;
                case TutorialDirection.DownLeft or TutorialDirection.DownRight or TutorialDirection.Down:
                    ArrowImage.PointsDown = true;
                    break;
            }
        }
        if (direction == TutorialDirection.Tap)
        {
            ReplaceArrowTween(arrow.Transform.ScaleTo(TapAnimation, ArrowTapSpeed)
                .WithEase(ArrowEaseTap)
                .WithLoops(-1, ArrowLoopTypeForRotation)
                .WithId(ARROW_TAP_TWEEN_ID));
            // A tap only pulses in place, so its sweep has no movement and covers just the arrow
            // grown by the pulse.
            MeasureArrowSweep(arrow, position, Vector2.Zero);
            return;
        }
        ReplaceArrowTween(arrow.AnchorPosTo(position + animationMovement, ArrowMoveSpeed)
            .WithEase(ArrowEaseMove)
            .WithLoops(-1, ArrowLoopTypeForMovement)
            .WithId(ARROW_MOVE_TWEEN_ID));
        MeasureArrowSweep(arrow, position, animationMovement);
    }

    /// <summary>
    /// Killing the tween along with hiding matters because a looping tween would otherwise go on
    /// moving the hidden hand.
    /// </summary>
    public void HideHand()
    {
        TutorialHand?.SetActive(false);
        StopHandTween();
    }

    public void HideArrow()
    {
        TutorialArrow?.GameObject.SetActive(false);
        _arrowTween?.Kill();
        _arrowTween = null;
        // From here on the old sweep is ignored, so later texts are no longer pushed away from an
        // arrow that is not there.
        _arrowShown = false;
    }

    /// <summary>The arrow's reach over its movement (min x, min y, max x, max y, world units); none while it is hidden.</summary>
    public Vector4? ArrowSweep => _arrowShown ? _arrowSweep : null;

    // The rectangle the arrow covers at both ends of its movement (and grown by its tap pulse).
    private void MeasureArrowSweep(RectTransform arrow, Vector2 start, Vector2 movement)
    {
        var bounds = WorldBounds(arrow);
        var min = new Vector2(bounds.X, bounds.Y);
        var max = new Vector2(bounds.Z, bounds.W);
        // The arrow is put at the end of its path for a moment so that the engine converts the
        // anchored movement into world units, then put back at once. Without the restore, the
        // arrow would be left at the wrong end of its path.
        arrow.AnchoredPosition = start + movement;
        var shift = arrow.Transform.Position;
        arrow.AnchoredPosition = start;
        var delta = new Vector2(shift.X, shift.Y) - new Vector2(arrow.Transform.Position.X, arrow.Transform.Position.Y);
        // Joins the start rectangle with the same rectangle moved by delta. An arrow from y 0 to
        // 100 that moves up 30 covers 0 to 130; moving down 30 it covers -30 to 100.
        min = Vector2.Min(min, min + delta);
        max = Vector2.Max(max, max + delta);
        // Growth is split over both sides: with a scale of 1.2 and a sweep 100 high, 100 * 0.2 *
        // 0.5 adds 10 above and 10 below. The larger of the two scale axes is used for both, and
        // moving arrows get the same allowance.
        var pulse = (max - min) * (MathF.Max(TapAnimation.X, TapAnimation.Y) - 1f) * 0.5f;
        _arrowSweep = new Vector4(min - pulse, max.X + pulse.X, max.Y + pulse.Y);
        _arrowShown = true;
        KeepTextClearOfArrow();
    }

    // An arrow that would run over its own text moves the text out of its way, to the side away from what the arrow
    // points at: below an arrow that points up, above one that points down.
    private void KeepTextClearOfArrow()
    {
        // Both ShowText and MeasureArrowSweep end here, so the order in which text and arrow are
        // shown does not matter.
        if (!_arrowShown || TextBox is not { ActiveSelf: true } || TextBoxRectTransform is not { } box)
        {
            return;
        }
        var text = WorldBounds(box);
        var (minX, minY, maxX, maxY) = (text.X, text.Y, text.Z, text.W);
        var sweep = _arrowSweep;
        // Rectangles that only touch count as clear, so a text without overlap keeps its place.
        if (maxX <= sweep.X || minX >= sweep.Z || maxY <= sweep.Y || minY >= sweep.W)
        {
            return;
        }
        var margin = (maxY - minY) * TEXT_ARROW_MARGIN;
        // With no side to go by, the text moves away from the sweep's middle; if the two middles
        // coincide the result is 0, which the next line treats as down.
        var side = _arrowTargetSide != 0f ? _arrowTargetSide : MathF.Sign((sweep.Y + sweep.W) * 0.5f - (minY + maxY) * 0.5f);
        // Take a text from y 100 to 200 and a sweep from 150 to 300, so the margin is 10. Side +1
        // gives 150 - 10 - 200 = -60, leaving the text at 40 to 140; side -1 gives 300 + 10 - 100
        // = 210, leaving it at 310 to 410.
        var shift = side >= 0f ? sweep.Y - margin - maxY : sweep.W + margin - minY;
        box.Transform.Position += new Vector3(0f, shift, 0f);
    }

    public void ShowCardEdgeEffect()
    {
        if (CardGlowEffectTemplate != null && EffectsContainer != null)
        {
            AddEffect(CardGlowEffectTemplate);
        }
    }

    /// <summary>
    /// Adds to whatever glows already exist, so call HideEdgeEffects first when the highlight
    /// should move instead of grow.
    /// </summary>
    public void ShowEdgeEffect4(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (EdgeEffectTemplate == null || EffectsContainer == null)
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            var from = corners[i];
            // The modulo joins the fourth corner back to the first and closes the outline.
            var to = corners[(i + 1) % 4];
            var effect = AddEdgeEffect((from + to) * 0.5f, from, to);
            // Multiplies onto the rotation the effect already has, so the template's own turn is
            // kept.
            effect.Transform.Rotation *= HostMath.Euler(0f, 0f, EdgeAngle(from, to));
        }
    }

    public void ShowEdgeEffect6(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (EdgeEffectTemplate == null || EffectsContainer == null)
        {
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        // A hexagon measures radius * sqrt(3) between opposite flat sides, so dividing by sqrt(3)
        // fits it to the length between the first two corners, and 0.9 draws it in a little. A
        // length of 100 gives a radius of about 52 and a hexagon 90 across.
        var radius = Vector3.Distance(corners[0], corners[1]) / MathF.Sqrt(3f) * 0.9f;
        for (var i = 0; i < 6; i++)
        {
            var from = HexagonVertex(center, radius, i);
            // Index 6 is 390 degrees, the same point as index 0 at 30 degrees, so the last edge
            // closes the hexagon without a modulo.
            var to = HexagonVertex(center, radius, i + 1);
            var effect = AddEdgeEffect((from + to) * 0.5f, from, to);
            // Replaces the rotation outright, unlike the four-sided version, so the template's own
            // turn has no effect here.
            effect.Transform.Rotation = HostMath.Euler(0f, 0f, EdgeAngle(from, to));
        }
    }

    public void HideEdgeEffects()
    {
        foreach (var effect in _edgeEffects)
        {
            // An effect may already have been destroyed elsewhere, for instance along with its
            // container, so only living ones are destroyed before the list is emptied.
            if (!effect.IsDestroyed)
            {
                effect.Destroy();
            }
        }
        _edgeEffects.Clear();
    }

    public void HideSkipTutorialButton() => SkipTutorialButton?.GameObject.SetActive(false);

    public void ShowSkipTutorialButton() => SkipTutorialButton?.GameObject.SetActive(true);

    public void ShowTapToContinue(bool show) => TapToContinue?.SetActive(show);

    public void ShowTutorialShuffleButton() => TutorialShuffleButton?.GameObject.SetActive(true);

    public void HideTutorialShuffleButton() => TutorialShuffleButton?.GameObject.SetActive(false);

    public void IntroduceTutorialElement(Economy.Design.Elements.FeatureUnlock entry, bool fromElementIconClicked = false)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Exactly one of the two titles is switched on: the introduction title by default, the
        // tutorial title when the panel was opened from an element's icon.
        IntroductionTitle?.SetActive(!fromElementIconClicked);
        TutorialTitle?.SetActive(fromElementIconClicked);
        TutorialContainer?.SetActive(true);
        if (TutorialElementName != null)
        {
            Show(TutorialElementName, entry.NameString);
        }
        if (TutorialElementDescription != null)
        {
            Show(TutorialElementDescription, entry.TutorialString, "style=\"tu\"", "style");
        }
        if (TutorialElementImage != null)
        {
            TutorialElementImage.SpriteKey = entry.Sprite;
        }
    }

    public void HideBlockerIntroduction() => TutorialContainer?.SetActive(false);

    public void Dispose() => StopHandTween();

    protected override void Awake()
    {
        UnblockInput();
        TutorialHand?.SetActive(false);
        if (TextBoxRectTransform != null)
        {
            // Must be read before any ShowText moves the box, since later placements are offsets
            // from it.
            _textBoxInitialPosition = TextBoxRectTransform.AnchoredPosition;
        }
        if (EdgeEffectTemplate != null && EffectsContainer != null)
        {
            var size = ProbeStartSize(EdgeEffectTemplate, EffectsContainer);
            // Doubling turns the template's size into a share of the whole edge, because it is
            // later multiplied by half the edge. A template size of 0.05 becomes 0.1; on an edge
            // 200 long the radius is 100 and the particles start at 10, which is 5 percent of 200.
            EdgeEffectMinSizeRatio = size.Min * 2f;
            EdgeEffectMaxSizeRatio = size.Max * 2f;
        }
        SkipTutorialButton?.GameObject.SetActive(false);
        HideBlockerIntroduction();
    }

    /// <summary>
    /// Subscribes on enable and unsubscribes in OnDisable, so switching the view off and on does
    /// not make one click count twice.
    /// </summary>
    protected override void OnEnable()
    {
        if (SkipTutorialButton != null)
        {
            SkipTutorialButton.Clicked += SkipTutorialButtonClicked;
        }
        if (TutorialShuffleButton != null)
        {
            TutorialShuffleButton.Clicked += ShuffleButtonClicked;
        }
    }

    protected override void OnDisable()
    {
        if (SkipTutorialButton != null)
        {
            SkipTutorialButton.Clicked -= SkipTutorialButtonClicked;
        }
        if (TutorialShuffleButton != null)
        {
            TutorialShuffleButton.Clicked -= ShuffleButtonClicked;
        }
    }

    protected override void OnDestroy() => Dispose();

    // Takes the two-constant start size the template's emitter is made with, from a copy made where nothing wakes.
    private static ParticleRange ProbeStartSize(GameObjectTemplate template, Transform container)
    {
        var holder = container.GameObject.CreateChild("EdgeEffectProbe");
        // The holder is switched off before the copy is made, so the copy is never active in the
        // scene and its emitter does not start.
        holder.SetActive(false);
        var probe = GameObject.Instantiate(template, holder.Transform);
        // Inactive children have to be included because the holder is off. Without an emitter the
        // fallback is half the default ratio, which Awake doubles back to the default.
        var size = probe.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.StartSize
            ?? new ParticleRange(DEFAULT_EDGE_EFFECT_SIZE_RATIO / 2f, DEFAULT_EDGE_EFFECT_SIZE_RATIO / 2f);
        holder.DestroyImmediate();
        return size;
    }

    private void SkipTutorialButtonClicked()
    {
        // Hidden before the event is raised, so the button is already gone while handlers run.
        HideSkipTutorialButton();
        OnSkipTutorialClick?.Invoke();
    }

    private void ShuffleButtonClicked() => OnTutorialShuffleButtonClicked?.Invoke();

    /// <summary>
    /// Returns null when no hand is assigned, which callers take as the signal to stop. Position
    /// and rotation are set in world space, so callers read the anchored position only afterwards.
    /// </summary>
    private TutorialHand? PlaceHand(Vector3 position, float degrees)
    {
        if (TutorialHand is not { } hand)
        {
            return null;
        }
        hand.SetActive(true);
        hand.Transform.Position = position;
        hand.Transform.Rotation = HostMath.Euler(0f, 0f, degrees);
        return hand;
    }

    private void Tap(TutorialHand hand)
    {
        // A tap plays in place, so a movement left over from an earlier step has to stop first or
        // it would drag the tapping hand along.
        StopHandTween();
        hand.PlayTapAnimation();
    }

    // A new movement takes over from the last one: two looping tweens on the one hand would pull it two ways.
    private void ReplaceHandTween(Tween tween)
    {
        StopHandTween();
        _handTween = tween;
    }

    private void ReplaceArrowTween(Tween tween)
    {
        _arrowTween?.Kill();
        _arrowTween = tween;
    }

    private void StopHandTween()
    {
        _handTween?.Kill();
        _handTween = null;
    }

    private GameObject AddEffect(GameObjectTemplate template)
    {
        var effect = GameObject.Instantiate(template, EffectsContainer!);
        // The layer is set on the whole copy, children included, because the emitters may sit
        // below its root.
        SetLayer(effect.Transform, LayerRegistry.UI);
        _edgeEffects.Add(effect);
        return effect;
    }

    // One glowing edge: measured and drawn in the UI's world, the screen's pixels, whatever the canvas's scale.
    private GameObject AddEdgeEffect(Vector3 midpoint, Vector3 from, Vector3 to)
    {
        var effect = AddEffect(EdgeEffectTemplate!);
        var parentScale = EffectsContainer!.LossyScale;
        // Cancels the container's scale: a container at scale 2 gets a child at 0.5, so one unit
        // in the effect is one world unit. A zero axis would divide by zero, so the template's
        // scale is kept then.
        if (parentScale.X != 0f && parentScale.Y != 0f && parentScale.Z != 0f)
        {
            effect.Transform.LocalScale = new Vector3(1f / parentScale.X, 1f / parentScale.Y, 1f / parentScale.Z);
        }
        effect.Transform.Position = midpoint;
        // Half the edge's length, measured in x and y only. Centred on the midpoint, an emitter of
        // this radius reaches from one corner to the other.
        var radius = new Vector2(to.X - from.X, to.Y - from.Y).Length() * 0.5f;
        foreach (var system in Systems(effect))
        {
            system.Radius = radius;
            system.StartSize = new ParticleRange(EdgeEffectMinSizeRatio * radius, EdgeEffectMaxSizeRatio * radius);
        }
        return effect;
    }

    private List<ParticleSystem> Systems(GameObject effect)
    {
        _systems.Clear();
        effect.GetComponentsInChildren(_systems, includeInactive: true);
        return _systems;
    }

    // By its key, else by its id; in the player's language from now on.
    private void Show(Label label, LocalizedStringReference reference, params object[] arguments)
    {
        if (_localization == null)
        {
            // Without localization the raw key is shown, or an empty label when the reference has
            // only an id.
            label.Text = reference.Key ?? string.Empty;
        }
        else if (reference.Key != null)
        {
            LocalizedLabel.Bind(label, _localization, reference.TableCollectionName, reference.Key, arguments);
        }
        else
        {
            LocalizedLabel.Bind(label, _localization, LocalizedStringMapper.ToILocalizedStringData(reference));
        }
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer);
        }
    }

    /// <summary>
    /// Checks the range before indexing, so a bad value reports the direction by number instead of
    /// failing on the array.
    /// </summary>
    private static float TableAngle(TutorialDirection direction) =>
        direction is >= TutorialDirection.Left and <= TutorialDirection.Swipe
            ? TutorialHandRotation[(int)direction]
            : throw new ArgumentOutOfRangeException(nameof(direction), direction, "There is no tutorial direction " + (int)direction + ".");

    /// <summary>The hand's turn for a focus point: the direction's own unless it taps or points at the middle, else from the middle toward the point.</summary>
    internal static float HandAngle(Vector2 focusPoint, TutorialDirection direction)
    {
        // At the middle there is no line to derive an angle from, so the table decides there, as
        // it does for taps.
        if (direction == TutorialDirection.Tap || (Approximately(focusPoint.X, 0.5f) && Approximately(focusPoint.Y, 0.5f)))
        {
            return TableAngle(direction);
        }
        // The vector is the middle minus the focus point. For (0.5, 0) it is (0, 1) once
        // normalized, which is 90 degrees, and subtracting 45 turns the hand to 45.
        var toward = new Vector2(0.5f - focusPoint.X, 0.5f - focusPoint.Y);
        toward = toward.Length() > 1e-5f ? Vector2.Normalize(toward) : Vector2.Zero;
        return MathF.Atan2(toward.Y, toward.X) * HostMath.RAD_TO_DEG - 45f;
    }

    /// <summary>
    /// The tolerance scales with the larger value, so near 0.5 it is about 0.0000005; the tiny
    /// fixed floor takes over when both values are close to zero.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    // The point (xMin + fx * width, yMin + fy * height) of the target's rectangle, in the world.
    // A rectangle's world bounds: min x, min y, max x, max y.
    private static Vector4 WorldBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Starts inside out, so the first corner replaces all four limits. Going through each
        // corner also gives the right bounds for a rotated rectangle.
        var bounds = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            bounds = new Vector4(MathF.Min(bounds.X, corner.X), MathF.Min(bounds.Y, corner.Y), MathF.Max(bounds.Z, corner.X), MathF.Max(bounds.W, corner.Y));
        }
        return bounds;
    }

    /// <summary>
    /// A focus of (0, 0) is the rectangle's minimum corner and (1, 1) its maximum; values beyond
    /// that range land outside it. The matrix then applies the target's position, rotation and
    /// scale.
    /// </summary>
    private static Vector3 FocusWorldPoint(RectTransform target, Vector2 focusPoint)
    {
        var rect = target.Rect;
        var local = new Vector3(rect.XMin + focusPoint.X * rect.Width, rect.YMin + focusPoint.Y * rect.Height, 0f);
        return Vector3.Transform(local, target.LocalToWorldMatrix);
    }

    private static float EdgeAngle(Vector3 from, Vector3 to)
    {
        var edge = new Vector2(to.X - from.X, to.Y - from.Y);
        // An edge shorter than 0.00001 has no usable direction and yields 0 degrees. An edge from
        // (0, 0) to (0, 10) yields 90.
        var direction = edge.Length() > 1e-5f ? Vector2.Normalize(edge) : Vector2.Zero;
        return MathF.Atan2(direction.Y, direction.X) * HostMath.RAD_TO_DEG;
    }

    private static Vector3 HexagonVertex(Vector3 center, float radius, int index)
    {
        // Starting at 30 degrees puts vertices at 90 and 270, so the hexagon stands on a point
        // with upright sides left and right.
        var radians = (30f + 60f * index) * HostMath.DEG_TO_RAD;
        return center + new Vector3(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius, 0f);
    }
}
