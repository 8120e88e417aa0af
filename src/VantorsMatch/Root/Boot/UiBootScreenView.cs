using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Sliders;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Boot;

/// <summary>
/// The boot screen drawn by code: the brand over the warm backdrop, the progress text above a rounded bar that glides
/// towards each new goal, the app version in one corner and the player's id in the other.
/// </summary>
public sealed class UiBootScreenView : UiElementView, IUiBootScreenView
{
    public const string PLAYER_ID_PREFIX = "ID: ";

    private const float MIN_SHOWN_FILL = 0.06f;

    public Label? ProgressText { get; set; }

    /// <summary>The object that holds the bar; hidden until the first progress message.</summary>
    public GameObject? ProgressBar { get; set; }

    /// <summary>The fill of the bar: its right anchor is the shown progress.</summary>
    public RectTransform? ProgressFill { get; set; }

    /// <summary>The bar's slider, which glides to each goal.</summary>
    public SliderValueController? ProgressSlider { get; set; }

    public Label? AppVersionText { get; set; }

    public Label? PlayerIdText { get; set; }

    /// <summary>The progress the bar moves towards.</summary>
    public float ProgressGoal { get; private set; }

    /// <summary>The progress the bar shows now.</summary>
    public float ShownProgress => ProgressSlider?.CurrentSliderValue ?? ProgressGoal;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiBootScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        BrandLayout.Backdrop(rect);
        BrandLayout.Logo(rect, 0.6f, 0.76f);
        BrandLayout.Title(rect, 0.44f, 0.6f);

        var bar = BrandLayout.Area(rect, "ProgressBar", 0.14f, 0.2f, 0.86f, 0.3f);
        var text = BrandLayout.Text(BrandLayout.Area(bar, "ProgressText", 0f, 0.55f, 1f, 1f), string.Empty, 48f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var track = BrandLayout.Area(bar, "Track", 0f, 0f, 1f, 0.4f);
        BrandLayout.Panel(track, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.7f), 28f);
        var fill = BrandLayout.Area(track, "Fill", 0f, 0f, 0f, 1f);
        fill.OffsetMin = new Vector2(6f, 6f);
        fill.OffsetMax = new Vector2(-6f, -6f);
        BrandLayout.Panel(fill, BrandPalette.GOLD, 22f);
        fill.GameObject.SetActive(false);
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });
        var controller = bar.GameObject.AddComponent<SliderValueController>(c => c.Slider = slider);
        bar.GameObject.SetActive(false);

        var version = BrandLayout.Text(BrandLayout.Area(rect, "AppVersion", 0.04f, 0.02f, 0.5f, 0.06f), string.Empty, 34f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.7f), UiAlignment.MiddleLeft);
        var playerId = BrandLayout.Text(BrandLayout.Area(rect, "PlayerId", 0.5f, 0.02f, 0.96f, 0.06f), string.Empty, 34f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.7f), UiAlignment.MiddleRight);

        root.AddComponent<UiBootScreenView>(view =>
        {
            view.ProgressText = text;
            view.ProgressBar = bar.GameObject;
            view.ProgressFill = fill;
            view.ProgressSlider = controller;
            view.AppVersionText = version;
            view.PlayerIdText = playerId;
        });
    });

    public void SetProgressMessage(string message, float progress)
    {
        ProgressBar?.SetActive(true);
        if (ProgressText != null)
        {
            ProgressText.Text = message;
        }
        ProgressGoal = Math.Clamp(progress, 0f, 1f);
        ProgressSlider?.SetSliderGoal(ProgressGoal);
    }

    public void SetAppVersion(string text)
    {
        if (AppVersionText != null)
        {
            AppVersionText.Text = text;
        }
    }

    public void SetPlayerId(string playerId)
    {
        if (string.IsNullOrEmpty(playerId) || PlayerIdText == null)
        {
            return;
        }
        PlayerIdText.Text = PLAYER_ID_PREFIX + playerId;
    }

    // Until the fill is wider than its rounded ends it is not drawn.
    protected override void Update() => ProgressFill?.GameObject.SetActive(ShownProgress > MIN_SHOWN_FILL);
}
