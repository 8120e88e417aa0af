/*
 * Builds the title menu in code and turns clicks on its button into PlayButtonClicked.
 * CreateTemplate lays out the parts and hands the button to the view. The presenter's Start then
 * calls Initialize, which subscribes to the button, and OnDestroy ends that subscription; a click
 * before Initialize raises nothing.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Menu;

/// <summary>The title menu drawn by code: the bobbing tiles, the game's name and a large gold play button.</summary>
public sealed class UiMenuScreenView : UiElementView, IUiMenuScreenView
{
    public const string PLAY_KEY = "PlayButtonText";

    /// <summary>
    /// True only while OnPlayButtonClicked is attached, so attaching and detaching stay paired.
    /// </summary>
    private bool _listening;

    public event Action? PlayButtonClicked;

    public Button? PlayButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiMenuScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        BrandLayout.Backdrop(rect).GlowHeight = 0.56f;
        BrandLayout.Logo(rect, 0.66f, 0.82f).Bobbing = true;
        BrandLayout.Title(rect, 0.48f, 0.65f);

        // The shadow has the same anchors as the button and is then shifted by 14 units, so just a
        // strip of it shows past the button's edge. A change to one rectangle needs the same
        // change in the other.
        var shadow = BrandLayout.Area(rect, "PlayButtonShadow", 0.22f, 0.24f, 0.78f, 0.32f);
        shadow.AnchoredPosition = new System.Numerics.Vector2(0f, -14f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 64f).RaycastTarget = false;
        var buttonArea = BrandLayout.Area(rect, "PlayButton", 0.22f, 0.24f, 0.78f, 0.32f);
        var face = BrandLayout.Panel(buttonArea, BrandPalette.GOLD, 64f);
        var shine = BrandLayout.Area(buttonArea, "Shine", 0.04f, 0.55f, 0.96f, 0.9f);
        BrandLayout.Panel(shine, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.35f), 40f).RaycastTarget = false;
        BrandLayout.Localized(BrandLayout.Area(buttonArea, "Label", 0f, 0f, 1f, 1f), "LocalizedStrings", PLAY_KEY, 88f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        var button = buttonArea.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        buttonArea.GameObject.AddComponent<ButtonClickAudio>();

        root.AddComponent<UiMenuScreenView>(view => view.PlayButton = button);
    });

    public void Initialize()
    {
        // A second call must not subscribe again, or one press would raise the event twice. With
        // no button the flag stays false, so a later call can still attach.
        if (PlayButton == null || _listening)
        {
            return;
        }
        PlayButton.Clicked += OnPlayButtonClicked;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (PlayButton != null && _listening)
        {
            PlayButton.Clicked -= OnPlayButtonClicked;
            _listening = false;
        }
    }

    private void OnPlayButtonClicked() => PlayButtonClicked?.Invoke();
}
