/*
 * Fills the panel from the player's streak tier: the tier picks the snake's picture and the list
 * of specials, and each special becomes one button whose picture comes from the element map.
 * Initialize, or Construct which forwards to it, must supply the three services before Start,
 * because Start calls Show and Show does nothing without them. Show may be called again later; it
 * clears the earlier buttons and keys and builds them anew.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>What the player's win streak gives, for the panel that warns of losing it: the tier's snake and the specials it places at a level's start.</summary>
public sealed class UiStreakLossWidget : Component
{
    private IPlayerDataService? _playerDataService;
    private ISwitcherElementMap? _switcherElementMap;
    private StreakVisualElementsSo? _streakVisuals;

    public DrawnPicture? SnakeImage { get; set; }

    /// <summary>One special's button: its picture is set from the element map.</summary>
    public GameObjectTemplate RewardPrefab { get; set; } = RewardButton();

    /// <summary>
    /// Where the buttons go; without one they go directly under the widget's own object. Show
    /// destroys every child found there, so it must hold nothing that has to last.
    /// </summary>
    public RectTransform? LayoutGroup { get; set; }

    /// <summary>The picture keys shown, in order.</summary>
    public List<string?> ShownRewards { get; } = new();

    /// <summary>
    /// The tier read by the latest Show that had its services; 0 before that.
    /// </summary>
    public int Tier { get; private set; }

    public static GameObjectTemplate RewardButton() => new("BoosterRewardButtonView", root =>
    {
        RectTransform.Of(root).SizeDelta = new Vector2(120f, 120f);
        root.AddComponent<LayoutElement>(e =>
        {
            e.PreferredWidth = 120f;
            e.PreferredHeight = 120f;
        });
        BrandLayout.Panel(RectTransform.Of(root), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 30f).RaycastTarget = false;
        // The picture spans 0.1 to 0.9 of the 120-unit button, so it is 96 units square.
        BrandLayout.Area(RectTransform.Of(root), "BoosterImage", 0.1f, 0.1f, 0.9f, 0.9f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
    });

    public void Initialize(IPlayerDataService playerDataService, ISwitcherElementMap switcherElementMap, StreakVisualElementsSo streakVisualElementsSo)
    {
        _playerDataService = playerDataService ?? throw new ArgumentNullException(nameof(playerDataService));
        _switcherElementMap = switcherElementMap ?? throw new ArgumentNullException(nameof(switcherElementMap));
        _streakVisuals = streakVisualElementsSo ?? throw new ArgumentNullException(nameof(streakVisualElementsSo));
    }

    /// <summary>The container's method injection.</summary>
    public void Construct(IPlayerDataService playerDataService, ISwitcherElementMap switcherElementMap, StreakVisualElementsSo streakVisualElementsSo) =>
        Initialize(playerDataService, switcherElementMap, streakVisualElementsSo);

    protected override void Start() => Show();

    /// <summary>Shows the player's tier now.</summary>
    public void Show()
    {
        if (_playerDataService == null || _switcherElementMap == null || _streakVisuals == null)
        {
            return;
        }
        Tier = _playerDataService.GetPlayerLevelData().GetStreakTier();
        SnakeImage?.TrySetKey(_streakVisuals.GetStreakVisualElementsByLevel(Tier).StreakSnakeSprite);
        var parent = (LayoutGroup ?? RectTransform.Of(GameObject)).Transform;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            parent.GetChild(i).GameObject.Destroy();
        }
        ShownRewards.Clear();
        foreach (var special in StreakRewards.GetSpecialsForStreakTier(Tier))
        {
            var sprite = _switcherElementMap.GetSprite(special);
            var reward = GameObject.Instantiate(RewardPrefab, parent);
            reward.GetComponentInChildren<DrawnPicture>()?.TrySetKey(sprite);
            // Added even when the map gives null, so the list has one entry per button, in the
            // same order.
            ShownRewards.Add(sprite);
        }
        // Runs after the loop so that the new buttons are counted in the layout.
        Host.Ui.UiSystem.Of(Loop).RebuildLayout(RectTransform.Of(GameObject));
    }
}
