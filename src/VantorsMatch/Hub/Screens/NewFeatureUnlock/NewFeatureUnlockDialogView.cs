using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>
/// How far the next new board element is: a bar with its icon and "levels/stretch", or, on the level that brings
/// it, a badge that announces it. A tap explains the element in the tooltip dialog.
/// </summary>
public sealed class NewFeatureUnlockDialogView : Component
{
    /// <summary>The fill's right edge sits this far in from the bar's at an empty bar.</summary>
    public const float EMPTY_OFFSET = 442f;

    /// <summary>How far a full bar moves the fill's right edge out.</summary>
    public const float FILL_RANGE = 395f;

    /// <summary>The width of the bar the fill lies in; a full bar leaves a little rim of it uncovered.</summary>
    public const float BAR_WIDTH = 452f;

    public const string PROGRESS_FORMAT = "{0}/{1}";

    private readonly ButtonListener _buttonListener = new();
    private IUiService? _uiService;
    private Economy.Design.Elements.FeatureUnlock? _nextFeatureUnlock;

    public GameObject? PlayNewFeatureContainer { get; set; }

    public GameObject? ProgressContainer { get; set; }

    public RectTransform? ProgressBarFillTransform { get; set; }

    public DrawnPicture? IconImagePlay { get; set; }

    public DrawnPicture? IconImageProgress { get; set; }

    public Label? ProgressText { get; set; }

    public Button? Button { get; set; }

    public Economy.Design.Elements.FeatureUnlock? NextFeatureUnlock => _nextFeatureUnlock;

    /// <summary>The bar with its icon, its count and its badge; the whole of it is the button that opens the tooltip.</summary>
    public static void Build(RectTransform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var face = BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 36f);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;

        var progress = BrandLayout.Area(area, "ProgressContainer", 0f, 0f, 1f, 1f);
        var iconProgress = Icon(progress, "IconImageProgress", 0.02f, 0.98f);
        var bar = BrandLayout.Area(progress, "ProgressBar", 0.5f, 0.5f, 0.5f, 0.5f);
        bar.SizeDelta = new Vector2(BAR_WIDTH, 56f);
        bar.AnchoredPosition = new Vector2(60f, 8f);
        BrandLayout.Panel(bar, BrandPalette.WithAlpha(BrandPalette.WINE, 0.9f), 28f).RaycastTarget = false;
        var fill = BrandLayout.Area(bar, "ProgressBarFill", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(fill, BrandPalette.GOLD, 28f).RaycastTarget = false;
        var text = BrandLayout.Text(BrandLayout.Area(bar, "ProgressText", 0f, 0f, 1f, 1f), string.Empty, 40f, Color.White, UiAlignment.MiddleCenter);

        var play = BrandLayout.Area(area, "PlayNewFeatureContainer", 0f, 0f, 1f, 1f);
        var iconPlay = Icon(play, "IconImagePlay", 0.02f, 0.98f);
        BrandLayout.Shadowed(BrandLayout.Area(play, "NewFeatureText", 0.3f, 0f, 0.98f, 1f), "New feature!", 54f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        play.GameObject.SetActive(false);

        area.GameObject.AddComponent<NewFeatureUnlockDialogView>(view =>
        {
            view.PlayNewFeatureContainer = play.GameObject;
            view.ProgressContainer = progress.GameObject;
            view.ProgressBarFillTransform = fill;
            view.IconImagePlay = iconPlay;
            view.IconImageProgress = iconProgress;
            view.ProgressText = text;
            view.Button = button;
        });
    }

    public void Inject(IUiService uiService) => _uiService = uiService;

    public void SetupView(Economy.Design.Elements.FeatureUnlock featureUnlock)
    {
        ArgumentNullException.ThrowIfNull(featureUnlock);
        _nextFeatureUnlock = featureUnlock;
        var introduces = featureUnlock.Progress == featureUnlock.NumLevelsToUnlock;
        PlayNewFeatureContainer?.SetActive(introduces);
        ProgressContainer?.SetActive(!introduces);
        var icon = introduces ? IconImagePlay : IconImageProgress;
        SetIcon(icon, featureUnlock.Sprite);
        if (ProgressBarFillTransform != null)
        {
            ProgressBarFillTransform.OffsetMax = ProgressBarFillTransform.OffsetMax with { X = FillOffset(featureUnlock.Progress, featureUnlock.NumLevelsToUnlock) };
        }
        if (ProgressText != null)
        {
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, PROGRESS_FORMAT, featureUnlock.Progress, featureUnlock.NumLevelsToUnlock);
        }
    }

    /// <summary>The right edge of the fill for the progress over the stretch: an empty bar below nothing, a full one from the end on.</summary>
    public static float FillOffset(int progress, int numLevelsToUnlock)
    {
        var ratio = numLevelsToUnlock == 0 ? 1f : (float)progress / numLevelsToUnlock;
        if (ratio < 0f)
        {
            return -EMPTY_OFFSET;
        }
        return -(EMPTY_OFFSET - FILL_RANGE * MathF.Min(ratio, 1f));
    }

    public void ShowTooltip()
    {
        if (_uiService != null && _nextFeatureUnlock != null)
        {
            _uiService.ShowDialogAsync<UiNewFeatureUnlockTooltipDialog>(new UiNewFeatureUnlockTooltipDialogParameters(_nextFeatureUnlock)).Forget();
        }
    }

    protected override void OnEnable() => _buttonListener.Listen(Button, ShowTooltip);

    protected override void OnDisable() => _buttonListener.Stop();

    /// <summary>Shows the element's drawn icon; an element without a drawing of its own gets the star of a new thing.</summary>
    internal static void SetIcon(DrawnPicture? icon, string? key)
    {
        if (icon != null && !icon.TrySetKey(key))
        {
            icon.TrySetKey(PictureArt.FEATURE_STAR);
        }
    }

    private static DrawnPicture Icon(RectTransform parent, string name, float yMin, float yMax)
    {
        var area = BrandLayout.Area(parent, name, 0.01f, yMin, 0.01f, yMax);
        area.SizeDelta = area.SizeDelta with { X = 110f };
        area.AnchoredPosition = new Vector2(60f, 0f);
        var picture = area.GameObject.AddComponent<DrawnPicture>();
        picture.RaycastTarget = false;
        return picture;
    }
}
