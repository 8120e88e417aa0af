using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen drawn by code: a band along the top with the level's name and a menu button. It covers nothing
/// else, so the board below takes the player's touches.
/// </summary>
public sealed class UiSwitcherScreenView : UiElementView, IUiSwitcherScreenView
{
    public const string MENU_TEXT = "Menu";

    private bool _listening;

    public event Action? MenuButtonClicked;

    public Button? MenuButton { get; set; }

    public Label? LevelLabel { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSwitcherScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var band = BrandLayout.Area(rect, "TopBand", 0f, 0.905f, 1f, 1f);
        BrandLayout.Panel(band, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 0f).RaycastTarget = false;
        // One shadow under the name: the band is drawn every frame over the board, so it stays light.
        var levelArea = BrandLayout.Area(band, "Level", 0.3f, 0.1f, 0.7f, 0.9f);
        var shadowArea = BrandLayout.Area(levelArea, "Shadow", 0f, 0f, 1f, 1f);
        shadowArea.AnchoredPosition = new Vector2(3f, -5f);
        BrandLayout.Text(shadowArea, string.Empty, 64f, BrandPalette.SHADOW, UiAlignment.MiddleCenter);
        var level = BrandLayout.Text(BrandLayout.Area(levelArea, "Face", 0f, 0f, 1f, 1f), string.Empty, 64f, BrandPalette.CREAM, UiAlignment.MiddleCenter);

        var shadow = BrandLayout.Area(band, "MenuButtonShadow", 0.03f, 0.2f, 0.25f, 0.8f);
        shadow.AnchoredPosition = new Vector2(0f, -8f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 40f).RaycastTarget = false;
        var buttonArea = BrandLayout.Area(band, "MenuButton", 0.03f, 0.2f, 0.25f, 0.8f);
        var face = BrandLayout.Panel(buttonArea, BrandPalette.GOLD, 40f);
        BrandLayout.Text(BrandLayout.Area(buttonArea, "Label", 0f, 0f, 1f, 1f), MENU_TEXT, 48f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        var button = buttonArea.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        buttonArea.GameObject.AddComponent<ButtonClickAudio>();

        root.AddComponent<UiSwitcherScreenView>(view =>
        {
            view.MenuButton = button;
            view.LevelLabel = level;
        });
    });

    public void Initialize(string levelText)
    {
        if (LevelLabel != null)
        {
            SetText(LevelLabel, levelText);
        }
        if (MenuButton == null || _listening)
        {
            return;
        }
        MenuButton.Clicked += OnMenuButtonClicked;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (MenuButton != null && _listening)
        {
            MenuButton.Clicked -= OnMenuButtonClicked;
            _listening = false;
        }
    }

    // The name and its shadow, both under one area.
    private static void SetText(Label face, string text)
    {
        var labels = new List<Label>();
        face.Transform.Parent!.GameObject.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            label.Text = text;
        }
    }

    private void OnMenuButtonClicked() => MenuButtonClicked?.Invoke();
}
