/*
 * Builds the board screen's object tree in code and gives the presenter simple calls to change it.
 * CreateTemplate lays out the pieces and, as its last step, adds this view with references to
 * them. Construct then supplies the services, which CreateBoosterButtons and ShowCounter need
 * before they can do anything, and Initialize hooks up the skip and Pimblet buttons, whose clicks
 * are passed on as events. OnDestroy stops the footer's slide and takes the handlers off again.
 */
using System.Numerics;
using Host.Container;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Common.SpeechBubble;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen drawn by code: a band along the top with the settings menu, the level's name, the goals, the
/// moves and the player's gold; the booster buttons in a footer under the board; the floating counters, the win
/// celebration with its 3D logo, the skip button and the level-end card. Between its pieces the board takes the
/// player's touches.
/// </summary>
public sealed class UiSwitcherScreenView : UiElementView, IUiSwitcherScreenView
{
    /// <summary>
    /// Looked up in the SwitcherStrings table for the celebration's banner, so the key has to exist
    /// there under this exact name.
    /// </summary>
    public const string WIN_KEY = "Board_LevelComplete";
    public const int FOOTER_TWEEN_ID = 7201;

    /// <summary>The booster buttons' size in the footer: four fit beside the HUD character.</summary>
    public const float BOOSTER_SIZE = 150f;

    /// <summary>
    /// Filled by CreateBoosterButtons in the order of its list; SetUiStyle and OnDestroy walk it to
    /// reach the buttons again.
    /// </summary>
    private readonly List<UiBooster> _boosterButtons = new();
    /// <summary>
    /// One delegate serves the whole row, since the event passes the tapped button, and OnDestroy
    /// can remove the same instance.
    /// </summary>
    private readonly Action<UiBooster> _onLockedBoosterClicked;
    private IObjectResolver? _objectResolver;
    private ILocalizationService? _localization;
    private UiPositionConverter? _uiPositionConverter;
    private IViewPositionConverter? _viewPositionConverter;
    /// <summary>
    /// The footer's latest slide, kept so that a new celebration or the screen's end can stop it;
    /// null until the first one.
    /// </summary>
    private Tween? _footerTweener;
    /// <summary>
    /// True while the click handlers are attached. It keeps a repeated Initialize from attaching
    /// them twice, which would raise each tap's event twice.
    /// </summary>
    private bool _listening;

    public UiSwitcherScreenView()
    {
        _onLockedBoosterClicked = OnLockedBoosterClicked;
    }

    public event Action? OnSkipWinRewards;

    public event Action? OnPimbletTap;

    /// <summary>
    /// This and the other nullable pieces below are assigned at the end of CreateTemplate. Methods
    /// of this view that use one check it for null first, so a view built without a piece skips
    /// that step instead of failing.
    /// </summary>
    public Label? LevelLabel { get; set; }

    public Label? GoldLabel { get; set; }

    public UiSwitcherLevelEndPanel? LevelEndPanel { get; set; }

    public RectTransform? BoosterButtonParent { get; set; }

    /// <summary>
    /// Replacing this template only affects buttons made afterwards by CreateBoosterButtons.
    /// </summary>
    public GameObjectTemplate BoosterButtonPrefab { get; set; } = UiBoosterTemplates.Button();

    public Button? SkipWinScreenButton { get; set; }

    public Button? PimbletTapButton { get; set; }

    public UiSwitcherWinCelebration? WinCelebration { get; set; }

    public UiSwitcherBoosterInstructionOverlayView? BoosterInstructions { get; set; }

    public RectTransform? Footer { get; set; }

    /// <summary>
    /// The value in force until Construct replaces it with the one from the HUD design.
    /// </summary>
    public float FooterDisappearDuration { get; set; } = 0.1f;

    /// <summary>
    /// When null, the footer's slide keeps the tween's own default ease.
    /// </summary>
    public KeyframeCurve? FooterDisappearCurve { get; set; }

    public UiSwitcherBoardOverlay? BoardOverlay { get; set; }

    public UiUpdateLevelDifficulty? DifficultyViewUpdater { get; set; }

    public UiSpeechBubbleView? BoosterTooltipBubble { get; set; }

    public UiSwitcherGoalView? GoalView { get; set; }

    public UiSwitcherMovesView? MovesView { get; set; }

    public IReadOnlyList<UiBooster> BoosterButtons => _boosterButtons;

    /// <summary>
    /// Reads the button's own active flag, not that of its parents, and is false when there is no
    /// button.
    /// </summary>
    public bool IsSkipButtonShown => SkipWinScreenButton?.GameObject.ActiveSelf ?? false;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSwitcherScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();

        // Areas are given as fractions of their parent: left, bottom, right, top, with 0 at the
        // bottom. This one spans the screen, while the band below runs from 0.895 to 1 and so
        // takes the top 10.5 percent.
        var overlay = BrandLayout.Area(rect, "BoardOverlay", 0f, 0f, 1f, 1f).GameObject.AddComponent<UiSwitcherBoardOverlay>();

        var band = BrandLayout.Area(rect, "TopBand", 0f, 0.895f, 1f, 1f);
        // The panel is only a backdrop; as a raycast target it would catch touches across the
        // whole band.
        BrandLayout.Panel(band, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f), 0f).RaycastTarget = false;
        // The top band and the boosters change only as moves are made and goals met, while the tiles under them fall.
        StillPicture.Keep(band.GameObject);
        // A language's longer word for the level goes on a line of its own above the number.
        var level = BrandLayout.FittedText(BrandLayout.Area(band, "Level", 0.12f, 0.1f, 0.345f, 0.9f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleCenter,
            wrap: true);

        // The band's columns must not overlap: settings end at 0.11, the level spans 0.12 to
        // 0.345, the goals 0.35 to 0.71, the moves 0.72 to 0.85 and the gold 0.86 to 0.99.
        // Widening one means narrowing its neighbour.
        var goals = UiSwitcherGoalView.Build(BrandLayout.Area(band, "Goals", 0.35f, 0.06f, 0.71f, 0.94f));
        var moves = UiSwitcherMovesView.Build(BrandLayout.Area(band, "Moves", 0.72f, 0.08f, 0.85f, 0.92f));
        var difficulty = band.GameObject.AddComponent<UiUpdateLevelDifficulty>();

        var goldArea = BrandLayout.Area(band, "Gold", 0.86f, 0.25f, 0.99f, 0.75f);
        BrandLayout.Area(goldArea, "Coin", 0f, 0.05f, 0.38f, 0.95f).GameObject.AddComponent<HudIcon>(iconView =>
        {
            iconView.Kind = HudIconKind.Gold;
            iconView.RaycastTarget = false;
        });
        var gold = BrandLayout.Text(BrandLayout.Area(goldArea, "Amount", 0.4f, 0f, 1f, 1f), string.Empty, 36f, BrandPalette.CREAM, UiAlignment.MiddleLeft);

        // Starts at 0.38 to stay clear of the Pimblet's tap area, which ends at 0.37 and reaches
        // higher up the screen.
        var footer = BrandLayout.Area(rect, "Footer", 0.38f, 0.005f, 0.99f, 0.095f);
        StillPicture.Keep(footer.GameObject);
        var boosters = BrandLayout.Area(footer, "Boosters", 0f, 0f, 1f, 1f);
        boosters.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            // Four buttons of 150 with three gaps of 12 need 636 units. The footer is 0.61 of the
            // screen's width, so they fit from a width of about 1043 units.
            g.Spacing = 12f;
            g.ChildAlignment = UiAlignment.MiddleCenter;
            // The group only places the buttons. Letting it control or stretch them would override
            // the size that CreateBoosterButtons sets.
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        var pimbletArea = BrandLayout.Area(rect, "PimbletTapButton", 0.02f, 0.005f, 0.37f, 0.19f);
        // Fully transparent: it draws nothing but gives the button a graphic that can be tapped.
        var pimbletGraphic = pimbletArea.GameObject.AddComponent<Image>(i => i.Color = new Host.Drawing.Color(0, 0, 0, 0));
        var pimblet = pimbletArea.GameObject.AddComponent<Button>(b => b.TargetGraphic = pimbletGraphic);

        var logoImage = BrandLayout.Area(rect, "WinLogo", 0.1f, 0.4f, 0.9f, 0.85f);
        var raw = logoImage.GameObject.AddComponent<RawImage>(i => i.RaycastTarget = false);
        var logo = logoImage.GameObject.AddComponent<RenderTextureRawImage>(r =>
        {
            r.Image = raw;
            r.Config = new RenderTextureConfigSo { Layer = -1 };
        });
        // The logo sits beside the celebration's area, not inside it, so hiding that area would
        // not hide the logo and it is switched off by itself.
        logoImage.GameObject.SetActive(false);
        var celebration = BuildCelebration(rect, logo);

        var instructions = GameObject.Instantiate(UiBoosterTemplates.InstructionOverlay(), rect.Transform).GetComponent<UiSwitcherBoosterInstructionOverlayView>();
        var tooltip = GameObject.Instantiate(UiSpeechBubbleView.CreateTemplate(), rect.Transform).GetComponent<UiSpeechBubbleView>();

        var levelEnd = UiSwitcherLevelEndPanel.Create(rect);
        // Last, so its fold-out menu lies over the rest of the screen.
        Ui.Common.Settings.UiSwitcherSettingsButton.Create(band, 0.02f, 0.2f, 0.11f, 0.8f);

        // Added once the other pieces exist, because the callback stores references to them.
        root.AddComponent<UiSwitcherScreenView>(view =>
        {
            view.LevelEndPanel = levelEnd;
            // The skip button belongs to the level-end panel, so showing or hiding it here acts on
            // an object inside that panel.
            view.SkipWinScreenButton = levelEnd.SkipCatcher;
            view.LevelLabel = level;
            view.GoldLabel = gold;
            view.GoalView = goals;
            view.MovesView = moves;
            view.BoardOverlay = overlay;
            view.Footer = footer;
            view.BoosterButtonParent = boosters;
            view.PimbletTapButton = pimblet;
            view.WinCelebration = celebration;
            view.BoosterInstructions = instructions;
            view.BoosterTooltipBubble = tooltip;
            view.DifficultyViewUpdater = difficulty;
        });
    });

    /// <summary>
    /// Has to run before CreateBoosterButtons and ShowCounter, which return without effect while
    /// these services are missing. A null design falls back to a new UiSwitcherHudSo, so the
    /// footer's timing comes from that object's defaults.
    /// </summary>
    public void Construct(IObjectResolver objectResolver, UiPositionConverter uiPositionConverter, IViewPositionConverter positionConverter, UiSwitcherHudSo? design = null)
    {
        design ??= new UiSwitcherHudSo();
        _objectResolver = objectResolver;
        _uiPositionConverter = uiPositionConverter;
        _viewPositionConverter = positionConverter;
        FooterDisappearDuration = design.FooterDisappearDuration;
        FooterDisappearCurve = design.FooterDisappearCurve;
    }

    /// <summary>The balance is written with the separators of the language selected, and again when it changes.</summary>
    public void Construct(ILocalizationService localization) => _localization = localization;

    public void SetLevelText(string levelText)
    {
        if (LevelLabel != null)
        {
            LevelLabel.Text = levelText;
        }
    }

    public void Initialize(string levelText)
    {
        if (LevelLabel != null)
        {
            LevelLabel.Text = levelText;
        }
        // Placed before the listening check, so a repeated call hides the button again as well as
        // rewriting the level text.
        SkipWinScreenButton?.GameObject.SetActive(false);
        if (_listening)
        {
            return;
        }
        _listening = true;
        if (SkipWinScreenButton != null)
        {
            SkipWinScreenButton.Clicked += OnSkipClicked;
        }
        if (PimbletTapButton != null)
        {
            PimbletTapButton.Clicked += OnPimbletClicked;
        }
    }

    /// <summary>
    /// Adds one button per entry, in list order, to those already there, so calling it twice gives
    /// two sets. An empty list adds none, and a null list throws.
    /// </summary>
    public void CreateBoosterButtons(IReadOnlyList<BoosterType> boosterTypes)
    {
        ArgumentNullException.ThrowIfNull(boosterTypes);
        if (_objectResolver == null || BoosterButtonParent == null || BoosterInstructions == null)
        {
            return;
        }
        foreach (var type in boosterTypes)
        {
            var booster = _objectResolver.Instantiate(BoosterButtonPrefab, BoosterButtonParent.Transform).GetComponent<UiBooster>()!;
            // The size is set by hand because the footer's layout group leaves its children's
            // width and height alone.
            RectTransform.Of(booster.GameObject).SizeDelta = new Vector2(BOOSTER_SIZE, BOOSTER_SIZE);
            booster.Initialize(type, BoosterInstructions);
            _boosterButtons.Add(booster);
            booster.OnLockedBoosterClicked += _onLockedBoosterClicked;
        }
    }

    public void ShowWinCelebration()
    {
        WinCelebration?.Show();
        // Done before the footer check, so the win can be skipped even on a screen without a
        // footer.
        SkipWinScreenButton?.GameObject.SetActive(true);
        if (Footer == null)
        {
            return;
        }
        _footerTweener.SafeKill();
        var from = Footer.AnchoredPosition;
        // The target is relative to where the footer stands now: at Y 0 with a height of 180 it
        // slides to Y -360, while X is kept.
        var tween = Footer.AnchorPosTo(new Vector2(from.X, from.Y - 2f * Footer.Rect.Height), FooterDisappearDuration).WithId(FOOTER_TWEEN_ID);
        _footerTweener = FooterDisappearCurve != null ? tween.WithEase(FooterDisappearCurve) : tween;
    }

    public void HideSkipButton() => SkipWinScreenButton?.GameObject.SetActive(false);

    /// <summary>
    /// Goes from the board cell to a position in the view, then to a screen position, and last to
    /// canvas units for the overlay.
    /// </summary>
    public void ShowCounter(SwitcherElementType elementType, int amount, Point coord)
    {
        if (BoardOverlay == null || _viewPositionConverter == null || _uiPositionConverter == null)
        {
            return;
        }
        var screen = _uiPositionConverter.WorldPosToUiPos(_viewPositionConverter.CoordToViewPos(coord), false, 0f);
        // Without a canvas above this view the scale counts as 1.
        var scale = GameObject.GetComponentInParent<Canvas>()?.RootCanvas.Scale ?? 1f;
        // Dividing by the root canvas's scale turns pixels into canvas units: (400, 600) at scale
        // 2 becomes (200, 300). A scale of 0 or less is replaced by 1, so the division cannot blow
        // up or flip the position.
        BoardOverlay.ShowCounter(elementType, new Vector2(screen.X, screen.Y) / (scale <= 0f ? 1f : scale), amount);
    }

    public void OnMatch(SwitcherElementType elementType, IReadOnlyList<Point> coords, Point coord)
    {
        ArgumentNullException.ThrowIfNull(coords);
        // The counter's number is how many cells matched, so a match of three cells shows 3 at the
        // given coord.
        ShowCounter(elementType, coords.Count, coord);
    }

    public void OnSpecialMatch(SwitcherElementType elementType, IReadOnlyList<Point> coords, Point coord) => OnMatch(elementType, coords, coord);

    public void OnTrackedTileDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles)
    {
        ArgumentNullException.ThrowIfNull(destroyedTiles);
        // Without this check an empty list would fail at the index below.
        if (destroyedTiles.Count == 0)
        {
            return;
        }
        // Integer division picks the tile: index 2 of 5, 2 of 4, 0 of 1. Its type stands for the
        // whole list, so callers should pass tiles of a single type, and its position in the list
        // decides where the counter appears.
        var middle = destroyedTiles[destroyedTiles.Count / 2];
        ShowCounter(middle.ElementType, destroyedTiles.Count, middle.Coord);
    }

    public void SetGold(int gold)
    {
        // With a localization service the label is bound to the amount, so its separators follow
        // the language. Without one the text is written once in the invariant format, such as
        // 12,500 for 12500.
        if (GoldLabel != null && _localization != null)
        {
            LocalizedLabel.Bind(GoldLabel, _localization, new GroupedAmount(gold));
        }
        else if (GoldLabel != null)
        {
            GoldLabel.Text = gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void SetUiStyle(UiStyle style)
    {
        DifficultyViewUpdater?.SetUiStyle(style);
        // Reaches only the buttons that exist now; ones created later stay unstyled until the next
        // call.
        foreach (var booster in _boosterButtons)
        {
            booster.SetUiStyle(style);
        }
    }

    // Layout checks only: a Bomb counter in each corner of an 8 by 8 board.
    public void DebugTopLeft() => ShowCounter(SwitcherElementType.Bomb, 1, new Point(0, 0));

    /// <summary>
    /// The amounts 1 to 4 differ by corner, so a misplaced counter can be recognised by its number.
    /// </summary>
    public void DebugTopRight() => ShowCounter(SwitcherElementType.Bomb, 2, new Point(7, 0));

    public void DebugBottomLeft() => ShowCounter(SwitcherElementType.Bomb, 3, new Point(0, 7));

    public void DebugTBottomRight() => ShowCounter(SwitcherElementType.Bomb, 4, new Point(7, 7));

    protected override void OnDestroy()
    {
        // A slide still running would otherwise go on moving the footer of a destroyed screen.
        _footerTweener.SafeKill();
        // Comes before the listening check because these handlers are attached by
        // CreateBoosterButtons, whether or not Initialize ever ran.
        foreach (var booster in _boosterButtons)
        {
            booster.OnLockedBoosterClicked -= _onLockedBoosterClicked;
        }
        if (!_listening)
        {
            return;
        }
        _listening = false;
        if (SkipWinScreenButton != null)
        {
            SkipWinScreenButton.Clicked -= OnSkipClicked;
        }
        if (PimbletTapButton != null)
        {
            PimbletTapButton.Clicked -= OnPimbletClicked;
        }
    }

    // The celebration's own element: a banner that flies in from above, held, and flies back out.
    private static UiSwitcherWinCelebration BuildCelebration(RectTransform screen, RenderTextureRawImage logo)
    {
        var area = BrandLayout.Area(screen, "WinCelebration", 0f, 0f, 1f, 1f);
        var banner = BrandLayout.Area(area, "Banner", 0.1f, 0.76f, 0.9f, 0.84f);
        BrandLayout.Panel(banner, BrandPalette.WithAlpha(BrandPalette.WINE, 0.92f), 40f).RaycastTarget = false;
        BrandLayout.LocalizedShadowed(BrandLayout.Area(banner, "Text", 0f, 0f, 1f, 1f), nameof(LocalizationTableType.SwitcherStrings), WIN_KEY, 72f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter).RaycastTarget = false;
        area.GameObject.AddComponent<UiElementAnimator>(a =>
        {
            a.AnimMagnitude = 600f;
            a.AnimLength = 0.45f;
            a.AnimInitialDelay = 0.1f;
            // The banner is the single element in the trigger order, so there is no gap between
            // elements to set.
            a.AnimInterval = 0f;
            a.AnimationCurve = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);
            a.SetElementTriggerOrder([new AnimationElement(banner, new Vector2(0f, 1f), false)]);
        });
        var celebration = area.GameObject.AddComponent<UiSwitcherWinCelebration>(c => c.Logo = logo);
        // Switched off only after its components are set up; ShowWinCelebration later calls Show
        // on the returned component.
        area.GameObject.SetActive(false);
        return celebration;
    }

    private void OnLockedBoosterClicked(UiBooster booster)
    {
        // One bubble serves the whole row: it is given the tapped button's text and anchored to
        // that button, so a later tap replaces the earlier tooltip.
        if (BoosterTooltipBubble != null)
        {
            BoosterTooltipBubble.SetupSpeechBubble(booster.GetLockedTooltipText(), RectTransform.Of(booster.GameObject), false);
        }
    }

    /// <summary>
    /// The event is null while nobody listens, so a tap before the presenter has subscribed does
    /// nothing.
    /// </summary>
    private void OnSkipClicked() => OnSkipWinRewards?.Invoke();

    private void OnPimbletClicked() => OnPimbletTap?.Invoke();
}
