using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub screen drawn by code: the world's name on a banner, an arrow either side of it and a play button low down.
/// Only its buttons catch the pointer, so a drag anywhere else moves the world.
/// </summary>
public sealed class UiHubScreenView : UiElementView, IUiHubScreenView
{
    public const string PLAY_TEXT = "Play";
    public const string BUILD_TEXT = "Build";
    public const string BACK_TEXT = "Back";

    private bool _listening;

    public event Action? PreviousWorldClicked;

    public event Action? NextWorldClicked;

    public event Action? PlayClicked;

    public event Action? BuildClicked;

    public Label? WorldName { get; set; }

    public Button? PreviousButton { get; set; }

    public Button? NextButton { get; set; }

    public Button? PlayButton { get; set; }

    public Button? BuildButton { get; set; }

    public Label? BuildLabel { get; set; }

    public GameObject? WorldBanner { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiHubScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();

        var banner = BrandLayout.Area(rect, "WorldBanner", 0.24f, 0.83f, 0.76f, 0.89f);
        BrandLayout.Panel(banner, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.72f), 48f).RaycastTarget = false;
        var name = BrandLayout.Text(BrandLayout.Area(banner, "Name", 0.04f, 0f, 0.96f, 1f), string.Empty, 60f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var previous = Arrow(rect, "PreviousWorld", 0.06f, "<");
        var next = Arrow(rect, "NextWorld", 0.8f, ">");
        var play = Button(BrandLayout.Area(rect, "PlayButton", 0.26f, 0.06f, 0.74f, 0.13f), PLAY_TEXT, BrandPalette.GOLD, 80f);
        play.GameObject.SetActive(false);
        // High up, where no card and no pointer stands.
        var buildArea = BrandLayout.Area(rect, "BuildButton", 0.04f, 0.755f, 0.27f, 0.815f);
        var build = Button(buildArea, BUILD_TEXT, BrandPalette.AMBER, 52f);
        var buildLabel = buildArea.GetComponentInChildren<Label>();

        root.AddComponent<UiHubScreenView>(view =>
        {
            view.WorldName = name;
            view.PreviousButton = previous;
            view.NextButton = next;
            view.PlayButton = play;
            view.BuildButton = build;
            view.BuildLabel = buildLabel;
            view.WorldBanner = banner.GameObject;
        });
    });

    public void Initialize()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        if (PreviousButton != null)
        {
            PreviousButton.Clicked += OnPrevious;
        }
        if (NextButton != null)
        {
            NextButton.Clicked += OnNext;
        }
        if (PlayButton != null)
        {
            PlayButton.Clicked += OnPlay;
        }
        if (BuildButton != null)
        {
            BuildButton.Clicked += OnBuild;
        }
    }

    public void SetWorldName(string name)
    {
        if (WorldName != null)
        {
            WorldName.Text = name;
        }
    }

    public void SetTravelVisible(bool visible)
    {
        PreviousButton?.GameObject.SetActive(visible);
        NextButton?.GameObject.SetActive(visible);
    }

    public void SetPlayVisible(bool visible) => PlayButton?.GameObject.SetActive(visible);

    public void SetBuildMode(bool active)
    {
        if (BuildLabel != null)
        {
            BuildLabel.Text = active ? BACK_TEXT : BUILD_TEXT;
        }
        WorldBanner?.SetActive(!active);
    }

    public void SetBuildButtonVisible(bool visible) => BuildButton?.GameObject.SetActive(visible);

    protected override void OnDestroy()
    {
        if (!_listening)
        {
            return;
        }
        _listening = false;
        if (PreviousButton != null)
        {
            PreviousButton.Clicked -= OnPrevious;
        }
        if (NextButton != null)
        {
            NextButton.Clicked -= OnNext;
        }
        if (PlayButton != null)
        {
            PlayButton.Clicked -= OnPlay;
        }
        if (BuildButton != null)
        {
            BuildButton.Clicked -= OnBuild;
        }
    }

    private static Button Arrow(RectTransform parent, string name, float xMin, string glyph) =>
        Button(BrandLayout.Area(parent, name, xMin, 0.83f, xMin + 0.14f, 0.89f), glyph, BrandPalette.AMBER, 72f);

    private static Button Button(RectTransform area, string text, Host.Drawing.Color color, float size)
    {
        var face = BrandLayout.Panel(area, color, 40f);
        BrandLayout.Text(BrandLayout.Area(area, "Label", 0f, 0f, 1f, 1f), text, size, BrandPalette.WINE, UiAlignment.MiddleCenter);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<ButtonClickAudio>();
        return button;
    }

    private void OnPrevious() => PreviousWorldClicked?.Invoke();

    private void OnNext() => NextWorldClicked?.Invoke();

    private void OnPlay() => PlayClicked?.Invoke();

    private void OnBuild() => BuildClicked?.Invoke();
}
