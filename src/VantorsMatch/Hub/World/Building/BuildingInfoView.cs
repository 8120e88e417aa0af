/*
 * Builds and drives one build card with two faces: the body over the plot and the pointer at the
 * screen's edge. CreateTemplate lays out the objects and hands them to the view; Construct
 * supplies sound and localization, and SetCallback ties the presses to a plot id. After that,
 * UpdateUiPosition moves the card on each call and swaps the faces only when the state changes.
 * Button presses are passed on while the view is enabled, until Hide stops them, shrinks the card
 * and destroys it. Localized texts can be bound only once the localization service has been
 * supplied.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// A build card: over its plot, the set piece's name, its price and a build button; when the plot is off screen, a
/// round pointer on the screen's edge whose arrow turns towards it. Drawn by code; the build flow places it.
/// </summary>
public sealed class BuildingInfoView : Component
{
    public const string TEMPLATE_NAME = "BuildingInfoView";
    /// <summary>
    /// Tags the pop of either face, the card's body as well as the pointer.
    /// </summary>
    public const int POINTER_TWEEN_ID = 5001;
    public const int HIDE_TWEEN_ID = 5002;
    public const float CARD_WIDTH = 300f;
    public const float CARD_HEIGHT = 260f;
    public const float POINTER_SIZE = 120f;
    public const string BUILD_KEY = "BuildButtonText";
    public const string PRICE_SCRAP_KEY = "Building_Price_Scrap";
    public const string PRICE_GOLD_KEY = "Building_Price_Gold";

    /// <summary>Canvas units between the plot's point and the card's lower edge, so the card floats over the cube.</summary>
    public const float CARD_LIFT = 110f;

    /// <summary>
    /// The Normal colours stand for scrap; any other currency gets the Premium ones.
    /// </summary>
    private static readonly Color PointerNormal = new(180, 225, 245, 255);
    private static readonly Color PointerPremium = new(255, 227, 0, 255);
    private static readonly Color CardNormal = new(70, 120, 150, 235);
    private static readonly Color CardPremium = new(150, 96, 20, 235);

    /// <summary>
    /// The delegates are created once in the constructor, so unsubscribing removes exactly what was
    /// subscribed.
    /// </summary>
    private readonly Action _onBuild;
    private readonly Action _onPointer;
    private readonly Action _onChest;
    private Action<string>? _onBuildButtonClicked;
    private Action<string>? _onPointerButtonClicked;
    private Action<string>? _onChestRewardClicked;
    /// <summary>
    /// Passed to the three callbacks, so the receiver knows which plot was pressed; empty until
    /// SetCallback.
    /// </summary>
    private string _subgridId = string.Empty;
    /// <summary>
    /// Starts as None so that the first UpdateUiPosition counts as a change and sets up a face.
    /// </summary>
    private BuildingInfoState _state = BuildingInfoState.None;
    /// <summary>
    /// The pointer's running pop, kept so that a change of state, the end of Hide or destruction
    /// can stop it.
    /// </summary>
    private Tween? _cardTween;
    private bool _listening;
    private ISoundGroupPlayer? _sounds;
    private ILocalizationService? _localization;

    public BuildingInfoView()
    {
        _onBuild = BuildButtonClicked;
        _onPointer = PointerButtonClicked;
        _onChest = ChestRewardClicked;
    }

    public RectTransform? RectTransform { get; set; }

    /// <summary>Played, at full volume, when the card turns full; none when empty.</summary>
    public string BuildingInfoSound { get; set; } = BuildingSounds.CARD;

    /// <summary>
    /// Added to each position given to UpdateUiPosition. With the default, a position of (100, 200)
    /// puts the card's root at (100, 168).
    /// </summary>
    public Vector2 Adjustment { get; set; } = new(0f, -32f);

    public GameObject? BackgroundRt { get; set; }

    public GameObject? PointerParent { get; set; }

    public Transform? PointerArrowPivotTransform { get; set; }

    public Image? PointerBuildingTypeImage { get; set; }

    public Image? BackgroundImage { get; set; }

    public Button? BuildButton { get; set; }

    public Button? PointerButton { get; set; }

    public Button? RewardButton { get; set; }

    /// <summary>Where the chest's preview points.</summary>
    public RectTransform? ChestRewardAnchorTransform { get; set; }

    public Label? BuildingName { get; set; }

    public Label? PriceText { get; set; }

    public Image? SetPieceIcon { get; set; }

    public Label? RewardText { get; set; }

    public GameObject? TimeLimitedImage { get; set; }

    public float CardAnimationTime { get; set; } = 0.3f;

    public float PinTweenOvershoot { get; set; } = 1.3f;

    /// <summary>The plot point the card follows.</summary>
    public Vector3 WorldPositionToFollow { get; set; }

    public string SubgridId => _subgridId;

    /// <summary>Counts the card's in-animations and pointer pops, for those who watch it.</summary>
    public int PopCount { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(TEMPLATE_NAME, root =>
    {
        var rect = RectTransform.Of(root);
        // Both anchors sit at the parent's centre and the root has no size, so AnchoredPosition is
        // an offset from that centre.
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;

        var body = rect.CreateChild("Background");
        body.SizeDelta = new Vector2(CARD_WIDTH, CARD_HEIGHT);
        // The body is placed by its centre: 110 + 260 / 2 = 240 above the root, which leaves its
        // lower edge 110 above it.
        body.AnchoredPosition = new Vector2(0f, CARD_LIFT + CARD_HEIGHT * 0.5f);
        var background = BrandLayout.Panel(body, CardNormal, 36f);
        // The panel is only a backdrop; it must not catch touches meant for what lies behind the
        // card.
        background.RaycastTarget = false;
        var name = BrandLayout.Text(BrandLayout.Area(body, "Name", 0.05f, 0.68f, 0.95f, 0.95f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        name.AutoSize = true;
        name.MinFontSize = 18f;
        name.MaxFontSize = 34f;
        var reward = BrandLayout.Text(BrandLayout.Area(body, "Reward", 0.05f, 0.5f, 0.95f, 0.68f), string.Empty, 26f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        // The piece's picture stands on the card's top edge, over the plot.
        var icon = BrandLayout.Area(body, "SetPieceIcon", 0.12f, 0.9f, 0.88f, 1.62f).GameObject.AddComponent<Image>(image =>
        {
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        });
        // Hidden until SetIcon brings a sprite, so no empty frame shows.
        icon.GameObject.SetActive(false);
        var badge = BrandLayout.Area(body, "TimeLimited", 0.78f, 0.86f, 1.02f, 1.06f);
        BrandLayout.Panel(badge, BrandPalette.EMBER, 20f).RaycastTarget = false;
        badge.GameObject.SetActive(false);
        var chestArea = BrandLayout.Area(body, "Chest", 0.05f, 0.5f, 0.95f, 0.68f);
        // Invisible, over the reward's text: a press anywhere on the reward line opens the chest's preview.
        chestArea.GameObject.AddComponent<Image>(image => image.Color = new Color(0, 0, 0, 0));
        var chestAnchor = BrandLayout.Area(chestArea, "ChestRewardAnchor", 0.5f, 1f, 0.5f, 1f);
        var chest = chestArea.GameObject.AddComponent<Button>();
        // Off until SetChestClickable turns it on. The button shares its object with the invisible
        // image, so while it is off the reward line catches no presses.
        chest.GameObject.SetActive(false);
        var buildArea = BrandLayout.Area(body, "BuildButton", 0.1f, 0.06f, 0.9f, 0.46f);
        var face = BrandLayout.Panel(buildArea, BrandPalette.GOLD, 30f);
        var price = BrandLayout.Localized(BrandLayout.Area(buildArea, "Price", 0f, 0f, 1f, 1f), nameof(LocalizationTableType.LocalizedStrings), BUILD_KEY, 40f,
            BrandPalette.WINE, UiAlignment.MiddleCenter);
        var build = buildArea.GameObject.AddComponent<Button>();
        build.TargetGraphic = face;
        buildArea.GameObject.AddComponent<ButtonClickAudio>();

        var pointer = rect.CreateChild("Pointer");
        pointer.SizeDelta = new Vector2(POINTER_SIZE, POINTER_SIZE);
        // A corner radius of half the size, 60 of 120, makes the square panel a circle.
        var pointerFace = BrandLayout.Panel(pointer, PointerNormal, POINTER_SIZE * 0.5f);
        // The pivot has no size and sits at the pointer's centre, so turning it carries the arrow
        // around the circle's rim.
        var pivot = pointer.CreateChild("ArrowPivot");
        pivot.SizeDelta = Vector2.Zero;
        var arrow = pivot.CreateChild("Arrow");
        arrow.SizeDelta = new Vector2(POINTER_SIZE * 0.42f, POINTER_SIZE * 0.42f);
        // At rotation 0 the arrow sits 60 units below the centre, on the rim, so angles given to
        // UpdateUiPosition are measured from straight down; 90 degrees swings it to the right.
        arrow.AnchoredPosition = new Vector2(0f, -POINTER_SIZE * 0.5f);
        // An eighth of a turn stands the small square on its corner, and that corner serves as the
        // arrow's tip.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        BrandLayout.Panel(arrow, BrandPalette.WINE, 6f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(pointer, "Glyph", 0f, 0f, 1f, 1f), "+", 72f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        var pointerButton = pointer.GameObject.AddComponent<Button>();
        pointerButton.TargetGraphic = pointerFace;
        // Starts hidden; UpdateUiPosition shows it when the state becomes Pointer.
        pointer.GameObject.SetActive(false);

        root.AddComponent<BuildingInfoView>(view =>
        {
            view.RectTransform = rect;
            view.BackgroundRt = body.GameObject;
            view.BackgroundImage = background;
            view.BuildingName = name;
            view.SetPieceIcon = icon;
            view.PriceText = price;
            view.RewardText = reward;
            view.TimeLimitedImage = badge.GameObject;
            view.RewardButton = chest;
            view.ChestRewardAnchorTransform = chestAnchor;
            view.BuildButton = build;
            view.PointerParent = pointer.GameObject;
            view.PointerArrowPivotTransform = pivot.Transform;
            view.PointerBuildingTypeImage = pointerFace;
            view.PointerButton = pointerButton;
        });
    });

    /// <summary>
    /// Replaces the earlier callbacks and plot id. It can be called before or after the buttons are
    /// subscribed, because the click handlers read these fields at the moment of the press.
    /// </summary>
    public void SetCallback(Action<string> onBuild, Action<string> onPointer, Action<string> onChest, string subgridId)
    {
        _onBuildButtonClicked = onBuild;
        _onPointerButtonClicked = onPointer;
        _onChestRewardClicked = onChest;
        _subgridId = subgridId;
    }

    public void SetCurrencyInfo(CurrencyType currencyType, int cost)
    {
        // Without a localization service the price text is left as it was, but the colours below
        // are still set.
        if (PriceText != null && _localization != null)
        {
            LocalizedLabel.Bind(PriceText, _localization, LocalizationTableType.HubStrings, currencyType == CurrencyType.Scrap ? PRICE_SCRAP_KEY : PRICE_GOLD_KEY, cost);
        }
        SetBackgroundImage(currencyType);
    }

    public void SetBackgroundImage(CurrencyType currencyType)
    {
        // Two looks only: whatever is not scrap is drawn as premium, matching the price key chosen
        // in SetCurrencyInfo.
        var scrap = currencyType == CurrencyType.Scrap;
        if (BackgroundImage != null)
        {
            BackgroundImage.Color = scrap ? CardNormal : CardPremium;
        }
        if (PointerBuildingTypeImage != null)
        {
            PointerBuildingTypeImage.Color = scrap ? PointerNormal : PointerPremium;
        }
    }

    /// <summary>The piece's picture; none hides the frame.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (SetPieceIcon != null)
        {
            SetPieceIcon.Sprite = sprite;
            SetPieceIcon.GameObject.SetActive(sprite != null);
        }
    }

    public void SetSetPieceName(string name)
    {
        if (BuildingName != null)
        {
            BuildingName.Text = name;
        }
    }

    /// <summary>The piece's name in the player's language, and in each one picked later.</summary>
    public void SetSetPieceName(ILocalizedValue name)
    {
        // Needs Construct with the localization service first; before that the call changes
        // nothing.
        if (BuildingName != null && _localization != null)
        {
            LocalizedLabel.Bind(BuildingName, _localization, name);
        }
    }

    /// <summary>The reward shown on the card: a chest for a premium piece, else the first reward's amount.</summary>
    public void SetRewardText(string text)
    {
        if (RewardText != null)
        {
            RewardText.Text = text;
        }
    }

    public void SetTimeLimited(bool enabled, bool shouldCenter)
    {
        if (TimeLimitedImage == null)
        {
            return;
        }
        TimeLimitedImage.SetActive(enabled);
        // Moves the badge next to its anchors' centre. Passing false leaves it where it is and
        // does not restore an earlier place.
        if (shouldCenter)
        {
            RectTransform.Of(TimeLimitedImage).AnchoredPosition = new Vector2(2f, 4f);
        }
    }

    public void SetChestClickable(bool clickable) => RewardButton?.GameObject.SetActive(clickable);

    public BuildingInfoState GetBuildingInfoState() => _state;

    public void SetFollowPosition(Vector3 position) => WorldPositionToFollow = position;

    /// <summary>Moves the card; true when its state changed, or it had none yet.</summary>
    public bool UpdateUiPosition(Vector2 position, BuildingInfoState state, float pointerRotation)
    {
        // Done before the state check, so the card keeps following its plot even when the call
        // returns false.
        if (RectTransform != null)
        {
            RectTransform.AnchoredPosition = position + Adjustment;
        }
        // The rotation comes in degrees and is turned into radians here: 90 becomes about 1.571.
        // It is ignored in the other states.
        if (state == BuildingInfoState.Pointer && PointerArrowPivotTransform != null)
        {
            PointerArrowPivotTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pointerRotation * (MathF.PI / 180f));
        }
        // An unchanged state ends here, so the pop and sound do not restart on each move. Full
        // followed by Full returns false; None followed by Full goes on and returns true.
        if (_state != BuildingInfoState.None && _state == state)
        {
            return false;
        }
        // Stops a pointer pop still running from the previous state before the faces are swapped.
        _cardTween?.Kill();
        _cardTween = null;
        if (state == BuildingInfoState.Full)
        {
            PointerParent?.SetActive(false);
            BackgroundRt?.SetActive(true);
            PlayCardAnimation();
            if (!string.IsNullOrEmpty(BuildingInfoSound))
            {
                _sounds?.PlaySoundGroup(BuildingInfoSound);
            }
        }
        else if (state == BuildingInfoState.Pointer)
        {
            BackgroundRt?.SetActive(false);
            if (PointerParent != null)
            {
                PointerParent.SetActive(true);
                // The pop grows from nothing, so the scale is reset first; after an earlier pop it
                // would otherwise already be 1 and nothing would move.
                PointerParent.Transform.LocalScale = Vector3.Zero;
                _cardTween = PointerParent.Transform.ScaleTo(1f, CardAnimationTime).WithEase(Ease.OutBack, PinTweenOvershoot).WithId(POINTER_TWEEN_ID).LinkTo(this);
            }
            PopCount++;
        }
        _state = state;
        return true;
    }

    /// <summary>
    /// Until this is called the card turns full silently.
    /// </summary>
    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>The card's in-animation: its body pops up from small.</summary>
    public void PlayCardAnimation()
    {
        // Counted even when there is no body to animate.
        PopCount++;
        if (BackgroundRt == null)
        {
            return;
        }
        var body = BackgroundRt.Transform;
        // Resetting to 0.6 lets the pop be replayed on a card already at full size. The overshoot
        // carries it slightly past 1 before it settles.
        body.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        body.ScaleTo(1f, CardAnimationTime).WithEase(Ease.OutBack, PinTweenOvershoot).WithId(POINTER_TWEEN_ID).LinkTo(this);
    }

    /// <summary>Shrinks the card away and destroys it.</summary>
    public void Hide()
    {
        // Comes first so that presses during the shrink, 0.3 by default, no longer reach the build
        // flow.
        SetButtonsListening(false);
        Transform.ScaleTo(0f, CardAnimationTime).WithEase(Ease.InBack).WithId(HIDE_TWEEN_ID).LinkTo(this).OnComplete(() =>
        {
            _cardTween?.Kill();
            // Destroyed only when the tween completes, so the shrinking card stays visible until
            // then.
            GameObject.Destroy(GameObject);
        });
    }

    /// <summary>
    /// The buttons must be assigned by now: a missing one is skipped, and a repeated call does not
    /// subscribe it later.
    /// </summary>
    protected override void OnEnable() => SetButtonsListening(true);

    protected override void OnDisable() => SetButtonsListening(false);

    protected override void OnDestroy() => _cardTween?.Kill();

    private void SetButtonsListening(bool listening)
    {
        // Makes repeated calls harmless. Hide followed by OnDisable unsubscribes once, and a
        // second enable cannot subscribe twice, which would run the callback twice for one press.
        if (_listening == listening)
        {
            return;
        }
        _listening = listening;
        if (listening)
        {
            Subscribe(BuildButton, _onBuild);
            Subscribe(PointerButton, _onPointer);
            Subscribe(RewardButton, _onChest);
        }
        else
        {
            Unsubscribe(BuildButton, _onBuild);
            Unsubscribe(PointerButton, _onPointer);
            Unsubscribe(RewardButton, _onChest);
        }
    }

    private static void Subscribe(Button? button, Action action)
    {
        if (button != null)
        {
            button.Clicked += action;
        }
    }

    private static void Unsubscribe(Button? button, Action action)
    {
        if (button != null)
        {
            button.Clicked -= action;
        }
    }

    /// <summary>
    /// Does nothing when no callback has been set.
    /// </summary>
    private void BuildButtonClicked() => _onBuildButtonClicked?.Invoke(_subgridId);

    private void PointerButtonClicked() => _onPointerButtonClicked?.Invoke(_subgridId);

    private void ChestRewardClicked() => _onChestRewardClicked?.Invoke(_subgridId);
}
