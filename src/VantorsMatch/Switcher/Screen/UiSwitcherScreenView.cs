using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen drawn by code: a band along the top with the menu button, the level's name, the goals (picture
/// and count), the moves left and the gold. It covers nothing else, so the board below takes the player's touches.
/// </summary>
public sealed class UiSwitcherScreenView : UiElementView, IUiSwitcherScreenView
{
    public const string MENU_TEXT = "Menu";
    public const string MOVES_TEXT = "Moves";
    public const string FINISHED_TEXT = "✓";
    public const int MAX_OBJECTIVES = 4;

    private readonly string[] _numbers = new string[128];
    private bool _listening;

    public event Action? MenuButtonClicked;

    public Button? MenuButton { get; set; }

    public Label? LevelLabel { get; set; }

    public Label? MovesLabel { get; set; }

    public Label? GoldLabel { get; set; }

    public RectTransform? GoldIcon { get; set; }

    public UiSwitcherLevelEndPanel? LevelEndPanel { get; set; }

    public UiSwitcherObjectiveIcon[] ObjectiveIcons { get; set; } = [];

    public Label[] ObjectiveLabels { get; set; } = [];

    /// <summary>The goals shown now.</summary>
    public int ObjectiveCount { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSwitcherScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var band = BrandLayout.Area(rect, "TopBand", 0f, 0.905f, 1f, 1f);
        BrandLayout.Panel(band, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 0f).RaycastTarget = false;

        var shadow = BrandLayout.Area(band, "MenuButtonShadow", 0.02f, 0.2f, 0.17f, 0.8f);
        shadow.AnchoredPosition = new Vector2(0f, -8f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 40f).RaycastTarget = false;
        var buttonArea = BrandLayout.Area(band, "MenuButton", 0.02f, 0.2f, 0.17f, 0.8f);
        var face = BrandLayout.Panel(buttonArea, BrandPalette.GOLD, 40f);
        BrandLayout.Text(BrandLayout.Area(buttonArea, "Label", 0f, 0f, 1f, 1f), MENU_TEXT, 40f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        var button = buttonArea.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        buttonArea.GameObject.AddComponent<ButtonClickAudio>();

        var level = BrandLayout.Text(BrandLayout.Area(band, "Level", 0.18f, 0.1f, 0.34f, 0.9f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);

        var goals = BrandLayout.Area(band, "Goals", 0.35f, 0.08f, 0.71f, 0.92f);
        BrandLayout.Panel(goals, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 30f).RaycastTarget = false;
        var icons = new UiSwitcherObjectiveIcon[MAX_OBJECTIVES];
        var counts = new Label[MAX_OBJECTIVES];
        for (var i = 0; i < MAX_OBJECTIVES; i++)
        {
            var slot = BrandLayout.Area(goals, "Goal" + i, i / (float)MAX_OBJECTIVES, 0f, (i + 1) / (float)MAX_OBJECTIVES, 1f);
            var icon = BrandLayout.Area(slot, "Picture", 0.1f, 0.38f, 0.9f, 0.98f).GameObject.AddComponent<UiSwitcherObjectiveIcon>();
            icon.RaycastTarget = false;
            icons[i] = icon;
            counts[i] = BrandLayout.Text(BrandLayout.Area(slot, "Count", 0f, 0f, 1f, 0.42f), string.Empty, 36f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
            slot.GameObject.SetActive(false);
        }

        var movesArea = BrandLayout.Area(band, "Moves", 0.72f, 0.08f, 0.85f, 0.92f);
        BrandLayout.Panel(movesArea, BrandPalette.WithAlpha(BrandPalette.WINE, 0.85f), 30f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(movesArea, "Caption", 0f, 0.6f, 1f, 0.98f), MOVES_TEXT, 28f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var moves = BrandLayout.Text(BrandLayout.Area(movesArea, "Count", 0f, 0f, 1f, 0.66f), string.Empty, 60f, BrandPalette.CREAM, UiAlignment.MiddleCenter);

        var goldArea = BrandLayout.Area(band, "Gold", 0.86f, 0.2f, 0.99f, 0.8f);
        var coin = BrandLayout.Area(goldArea, "Coin", 0f, 0.05f, 0.38f, 0.95f);
        coin.GameObject.AddComponent<HudIcon>(iconView => { iconView.Kind = HudIconKind.Gold; iconView.RaycastTarget = false; });
        var gold = BrandLayout.Text(BrandLayout.Area(goldArea, "Amount", 0.4f, 0f, 1f, 1f), string.Empty, 36f, BrandPalette.CREAM, UiAlignment.MiddleLeft);

        var levelEnd = UiSwitcherLevelEndPanel.Create(rect);

        root.AddComponent<UiSwitcherScreenView>(view =>
        {
            view.LevelEndPanel = levelEnd;
            view.MenuButton = button;
            view.LevelLabel = level;
            view.MovesLabel = moves;
            view.GoldLabel = gold;
            view.GoldIcon = coin;
            view.ObjectiveIcons = icons;
            view.ObjectiveLabels = counts;
        });
    });

    public void Initialize(string levelText)
    {
        if (LevelLabel != null)
        {
            LevelLabel.Text = levelText;
        }
        if (MenuButton == null || _listening)
        {
            return;
        }
        MenuButton.Clicked += OnMenuButtonClicked;
        _listening = true;
    }

    public void SetObjectives(IReadOnlyList<UiSwitcherObjective> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        ObjectiveCount = Math.Min(objectives.Count, ObjectiveIcons.Length);
        for (var i = 0; i < ObjectiveIcons.Length; i++)
        {
            var shown = i < ObjectiveCount;
            ObjectiveIcons[i].Transform.Parent!.GameObject.SetActive(shown);
            if (shown)
            {
                ObjectiveIcons[i].Sprite = objectives[i].Sprite;
                SetObjectiveAmount(i, objectives[i].Amount, false);
            }
        }
    }

    public void SetObjectiveAmount(int index, int amount, bool finished)
    {
        if ((uint)index < (uint)ObjectiveLabels.Length)
        {
            ObjectiveLabels[index].Text = finished ? FINISHED_TEXT : Number(Math.Max(amount, 0));
        }
    }

    public void SetMoves(int movesLeft)
    {
        if (MovesLabel != null)
        {
            MovesLabel.Text = Number(Math.Max(movesLeft, 0));
        }
    }

    public void SetGold(int gold)
    {
        if (GoldLabel != null)
        {
            GoldLabel.Text = NumberFormat(gold);
        }
    }

    public Vector2 GetObjectiveScreenPoint(int index) =>
        (uint)index < (uint)ObjectiveIcons.Length ? ScreenPoint(ObjectiveIcons[index].RectTransform) : ScreenPoint(RectTransform.Of(GameObject));

    public Vector2 GetMovesScreenPoint() => MovesLabel != null ? ScreenPoint(MovesLabel.RectTransform) : ScreenPoint(RectTransform.Of(GameObject));

    public Vector2 GetGoldScreenPoint() => GoldIcon != null ? ScreenPoint(GoldIcon) : ScreenPoint(RectTransform.Of(GameObject));

    protected override void OnDestroy()
    {
        if (MenuButton != null && _listening)
        {
            MenuButton.Clicked -= OnMenuButtonClicked;
            _listening = false;
        }
    }

    // The centre of a rectangle on the screen: through the camera that draws the canvas, when one does.
    private static Vector2 ScreenPoint(RectTransform rect)
    {
        var world = rect.WorldRect.Center;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas?.RootCanvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera, WorldCamera: { } camera })
        {
            var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
            return new Vector2(screen.X, screen.Y);
        }
        return world;
    }

    // The counts change every move: their texts are made once.
    private string Number(int value)
    {
        if (value >= _numbers.Length)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return _numbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    private static string NumberFormat(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private void OnMenuButtonClicked() => MenuButtonClicked?.Invoke();
}
