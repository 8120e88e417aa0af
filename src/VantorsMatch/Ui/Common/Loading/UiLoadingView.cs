/*
 * Builds and drives a full-screen canvas whose badge is moved by tweens and whose spinner is
 * turned by a per-frame timer. Awake records the badge's starting place, and Show puts it back
 * there before each entrance. The growth tween's completion sets Rotating, which lets Update turn
 * the spinner; Hide clears it and leaves deactivation to the end of the slide-out. Without a
 * MoveObject there is no motion: Show only activates the object and Hide deactivates it at once.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Common.Loading;

/// <summary>
/// The full-screen loading indicator while a game state loads: a badge drops into view and its spinner turns in
/// fixed steps (a ticking, not a smooth, spin); hiding flies the badge out upward and then deactivates the view.
/// </summary>
public sealed class UiLoadingView : Component
{
    public const int SLIDE_IN_TWEEN_ID = 21001;
    public const int SCALE_TWEEN_ID = 21002;
    public const int SLIDE_OUT_TWEEN_ID = 21003;
    /// <summary>
    /// Both positions are offsets from the badge's anchor, which CreateTemplate puts at the middle
    /// of the top edge: negative y lies below that edge, positive y above it.
    /// </summary>
    public static readonly Vector2 SHOWN_POSITION = new(0f, -500f);
    public static readonly Vector2 HIDDEN_POSITION = new(0f, 1000f);

    private Vector2 _originalPos;
    /// <summary>
    /// Seconds gathered towards the next step; only Update changes it, so a part-filled interval
    /// carries over from one Show to the next.
    /// </summary>
    private float _localTimeBetweenRotate;

    /// <summary>Above the screens and dialogs: nothing can be tapped while a state loads.</summary>
    public const int CANVAS_ORDER = 900;

    public Canvas? Canvas { get; set; }

    public RectTransform? RotateObject { get; set; }

    public RectTransform? MoveObject { get; set; }

    public float TimeBetweenRotate { get; set; } = 0.5f;

    public float DegreesBetweenRotate { get; set; } = 45f;

    public UiUpdateLevelDifficulty? LevelDifficulty { get; set; }

    /// <summary>
    /// In degrees and not wrapped at 360; Show leaves it alone, so the spin resumes from the angle
    /// it had.
    /// </summary>
    public float CurrentRotation { get; private set; }

    public bool Rotating { get; private set; }

    /// <summary>A veil over the screen and a badge that drops from above the top edge, with its ticking spinner.</summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiLoadingView), root =>
    {
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = CANVAS_ORDER);
        var rect = RectTransform.Of(root);
        var veil = Brand.BrandLayout.Area(rect, "Veil", 0f, 0f, 1f, 1f);
        Brand.BrandLayout.Panel(veil, Brand.BrandPalette.WithAlpha(Brand.BrandPalette.NIGHT, 0.55f), 0f);
        var badge = rect.CreateChild("Badge");
        badge.AnchorMin = new Vector2(0.5f, 1f);
        badge.AnchorMax = new Vector2(0.5f, 1f);
        badge.SizeDelta = new Vector2(360f, 360f);
        // This is the place Awake reads as the start of the slide, so changing it changes where
        // each entrance begins.
        badge.AnchoredPosition = new Vector2(0f, 300f);
        var face = Brand.BrandLayout.Panel(Brand.BrandLayout.Area(badge, "Face", 0f, 0f, 1f, 1f), Brand.BrandPalette.AMBER, 180f);
        face.RaycastTarget = false;
        face.GameObject.AddComponent<UiDifficultyColorView>();
        Brand.BrandLayout.Panel(Brand.BrandLayout.Area(badge, "Inner", 0.06f, 0.06f, 0.94f, 0.94f),
            Brand.BrandPalette.Lerp(Brand.BrandPalette.NIGHT, Brand.BrandPalette.WINE, 0.5f), 170f).RaycastTarget = false;
        var spinner = Brand.BrandLayout.Area(badge, "Spinner", 0.22f, 0.22f, 0.78f, 0.78f);
        var picture = spinner.GameObject.AddComponent<Brand.DrawnPicture>();
        picture.Key = Brand.PictureArt.SPINNER;
        picture.RaycastTarget = false;
        var updater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(face.GameObject));
        root.AddComponent<UiLoadingView>(view =>
        {
            view.Canvas = canvas;
            view.RotateObject = spinner;
            view.MoveObject = badge;
            view.LevelDifficulty = updater;
        });
        // The root is made inactive, so the veil and badge stay unseen until Show activates it.
        root.SetActive(false);
    });

    /// <summary>The canvas draws with the UI's camera when the UI has one.</summary>
    public void Inject(UiCamera? uiCamera)
    {
        if (Canvas != null && uiCamera?.UICamera is { } camera)
        {
            Canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            Canvas.WorldCamera = camera;
        }
    }

    public void Show()
    {
        GameObject.SetActive(true);
        if (MoveObject == null)
        {
            return;
        }
        // An earlier Hide leaves the badge at HIDDEN_POSITION, and an earlier entrance leaves it
        // enlarged, so a reused view is reset before it slides in again.
        MoveObject.AnchoredPosition = _originalPos;
        MoveObject.Transform.LocalScale = Vector3.One;
        MoveObject.Transform.LocalRotation = Quaternion.Identity;
        MoveObject.AnchorPosTo(SHOWN_POSITION, 0.3f).WithDelay(0.2f).WithEase(Ease.OutSine).WithId(SLIDE_IN_TWEEN_ID).LinkTo(GameObject);
        // Growth and slide share a 0.2 s delay and a 0.3 s length, so the spinner is released
        // about 0.5 s after Show, once the badge has arrived.
        MoveObject.Transform.ScaleTo(new Vector3(1.3f, 1.3f, 0f), 0.3f).WithDelay(0.2f).WithEase(Ease.OutSine).WithId(SCALE_TWEEN_ID)
            .LinkTo(GameObject).OnComplete(StartRotating);
    }

    public void Hide()
    {
        Rotating = false;
        if (MoveObject == null)
        {
            GameObject.SetActive(false);
            return;
        }
        // The root stays active while the badge flies out, so the veil stays up for these 0.3 s
        // too.
        MoveObject.AnchorPosTo(HIDDEN_POSITION, 0.3f).WithEase(Ease.OutSine).WithId(SLIDE_OUT_TWEEN_ID).LinkTo(GameObject).OnComplete(Deactivate);
    }

    public void UpdateDifficulty(UiStyle style) => LevelDifficulty?.SetUiStyle(style);

    protected override void Awake()
    {
        if (MoveObject != null)
        {
            _originalPos = MoveObject.AnchoredPosition;
        }
    }

    protected override void Update()
    {
        if (!Rotating)
        {
            return;
        }
        // With the defaults a step of 45 degrees comes about every 0.5 s, so eight steps make a
        // full turn in about 4 s.
        _localTimeBetweenRotate += Time.DeltaTime;
        if (_localTimeBetweenRotate < TimeBetweenRotate)
        {
            return;
        }
        // The excess is dropped, not carried on: with frames of 0.2 s the step comes at 0.6 s and
        // the extra 0.1 s is lost. A long frame therefore gives one step, not several.
        _localTimeBetweenRotate = 0f;
        CurrentRotation += DegreesBetweenRotate;
        if (RotateObject != null)
        {
            RotateObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, CurrentRotation * MathF.PI / 180f);
        }
    }

    private void StartRotating() => Rotating = true;

    private void Deactivate() => GameObject.SetActive(false);
}
