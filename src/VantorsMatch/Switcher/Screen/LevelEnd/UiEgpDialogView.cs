/*
 * Builds and drives the extra-moves dialog without deciding anything itself. CreateTemplate lays
 * out the whole tree and adds this component last, handing it references to the parts; the
 * Construct overloads then supply localization, sprites, boosters and sound. The presenter and its
 * helpers push data in through the Set methods and listen to three events, which Start connects to
 * the buttons and OnDestroy disconnects. Most part references are nullable and skipped when
 * absent, so a missing part leaves a gap in the picture instead of an exception. Text and sprites
 * depend on Construct having run before the Set methods.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Carousel;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.Objectives;
using VantorsMatch.Ui.Common.Widgets;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The drawn extra-moves dialog: a banner in the level's difficulty, the goals still open, the consequence panels (the
/// main one holds the offer: its moves, its boosters and, while an ad is offered, the ad ladder), play on with the
/// price, the ad buttons, the close cross, and under the card a carousel of gold packs.
/// </summary>
public sealed class UiEgpDialogView : UiElementView, IConsequencesView
{
    public const string HEADER_KEY = "Egp_Header";
    public const string PLAY_ON_KEY = "Egp_PlayOn";
    public const string WATCH_AD_KEY = "Egp_WatchAd";
    public const string PLAY_ON_INFO_KEY = "Egp_PlayOnInfo";
    public const string PLAY_ON_INFO_ADS_KEY = "Egp_PlayOnInfoAds";
    /// <summary>
    /// The one string table behind the header, the button texts and the info texts, so their keys
    /// must all exist in it.
    /// </summary>
    private const string TABLE = "LevelEndStrings";
    public const string PURCHASES_SOUND = "Audio_Purchase_Success";
    public const int MOVE_ICONS = 1;

    /// <summary>
    /// One listener per button, so each can be stopped on its own in OnDestroy.
    /// </summary>
    private readonly ButtonListener _playOnListener = new();
    private readonly ButtonListener _playOnAdsListener = new();
    private readonly ButtonListener _adsListener = new();
    private readonly ButtonListener _closeListener = new();
    /// <summary>
    /// Filled by SetLostObjectives and exposed through LostObjectives; widgets are only ever
    /// appended.
    /// </summary>
    private readonly List<GameObject> _objectives = new();
    private readonly List<GameObject> _boosters = new();
    /// <summary>
    /// These services stay null until Construct is called, and their users tolerate that.
    /// </summary>
    private IUiSwitcherObjectiveSpriteMap? _objectiveSpriteMap;
    private IElementPictures? _elementPictures;
    private ISwitcherBoosterCollection? _boostersCollectionSo;
    private ISoundGroupPlayer? _soundGroupPlayer;
    private ILocalizationService? _localization;

    /// <summary>
    /// Raised by both play on buttons, the lone one and the one in the ad area, so listeners cannot
    /// tell which was pressed.
    /// </summary>
    public event Action? OnPurchaseEgp;

    public event Action? OnCloseEgp;

    public event Action? OnWatchAdButtonClicked;

    public UiDifficultyMeter? DifficultyMeter { get; set; }

    public UiUpdateLevelDifficulty? BannerDifficultyUpdater { get; set; }

    public List<UiUpdateLevelDifficulty> ConsequenceLevelDifficultyList { get; } = new();

    public Button? PlayOnButton { get; set; }

    public Label? PlayOnButtonText { get; set; }

    public GameObject? AdsContainer { get; set; }

    public Button? PlayOnAdsButton { get; set; }

    public Label? PlayOnAdsButtonText { get; set; }

    public Button? AdsButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>
    /// Instantiated once per open goal, so a replacement must be set before SetLostObjectives runs.
    /// </summary>
    public GameObjectTemplate ObjectiveTemplate { get; set; } = LevelEndArt.Objective();

    public RectTransform? ObjectiveBaseTransform { get; set; }

    public List<ExtraMovesIcon> PlayOnMoves { get; } = new();

    public Label? PlayOnInfoText { get; set; }

    public Label? PlayOnInfoTextAds { get; set; }

    public EgpRewardSectionView? EgpRewardSectionView { get; set; }

    public RectTransform? BoosterTransform { get; set; }

    public GameObject? Pimblet { get; set; }

    public List<UiConsequencePanel> ConsequencePanels { get; } = new();

    public UiCarousel? OffersCarousel { get; set; }

    public GameObject? ShopLoader { get; set; }

    public string PurchasesSound { get; set; } = PURCHASES_SOUND;

    /// <summary>The info texts' entries, with the offer's moves as their one argument.</summary>
    public string PlayOnInfoKey { get; set; } = PLAY_ON_INFO_KEY;

    public string PlayOnInfoAdsKey { get; set; } = PLAY_ON_INFO_ADS_KEY;

    /// <summary>Whether the dialog stands alone in the screen's middle (no offers under it).</summary>
    public bool IsCentred { get; private set; }

    public IReadOnlyList<GameObject> LostObjectives => _objectives;

    public IReadOnlyList<GameObject> OfferBoosters => _boosters;

    public RectTransform? Card { get; set; }

    public RectTransform? CardShadow { get; set; }

    /// <summary>
    /// The parts are created first and the view component last, because its setup callback captures
    /// them. The four numbers given to an area are left, bottom, right and top as fractions of its
    /// parent; values below 0 or above 1 reach outside it.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiEgpDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.86f);
        // The card handed back is an inner element. Its parent is the part that has to move with
        // MoveDialogToCentre, and the shadow is a separate object found by name under the root, so
        // both are kept. Renaming CardShadow in the shared dialog code would break this lookup.
        var cardRoot = RectTransform.Of(card.Transform.Parent!.GameObject);
        var cardShadow = RectTransform.Of(rect.Transform.Find("CardShadow")!.GameObject);

        var banner = BrandLayout.Area(card, "Banner", 0.06f, 0.87f, 0.94f, 0.99f);
        BrandLayout.Panel(banner, DifficultyPalette.PANEL_DEFAULT, 40f).RaycastTarget = false;
        banner.GameObject.AddComponent<UiDifficultyColorView>(v => v.Mapping = DifficultyPalette.Panel());
        BrandLayout.LocalizedShadowed(BrandLayout.Area(banner, "Header", 0.02f, 0f, 0.98f, 1f), TABLE, HEADER_KEY, BrandDialog.HEADER_SIZE, Color.White,
            UiAlignment.MiddleCenter);
        // Recolours the banner through the colour view added above; SetUiStyle reaches it by way
        // of BannerDifficultyUpdater.
        var bannerUpdater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(banner.GameObject));

        // Left equals right and bottom equals top, so this is a single anchor point at the card's
        // middle, 80% up, and the meter's template is built onto it.
        var meterArea = BrandLayout.Area(card, "DifficultyMeter", 0.5f, 0.8f, 0.5f, 0.8f);
        UiDifficultyMeter.CreateTemplate().Build(meterArea.GameObject);

        var objectives = BrandLayout.Area(card, "Objectives", 0.05f, 0.63f, 0.95f, 0.76f);
        // The group only spaces and centres its children. With control and expansion off, each
        // goal widget keeps its own size however many there are.
        objectives.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 20f;
            g.ChildAlignment = UiAlignment.MiddleCenter;
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });

        var panels = BrandLayout.Area(card, "ConsequencePanels", 0.04f, 0.24f, 0.96f, 0.62f);
        var panelFrame = BrandLayout.Panel(panels, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.35f), 36f);
        panelFrame.RaycastTarget = false;
        // The main panel's text starts at 0.78, leaving the part below free for the offer and the
        // ad ladder, whose areas both run from 0 to 0.78.
        var main = LevelEndArt.ConsequencePanel(panels, ConsequenceType.Default, "Egp_Default", textYMin: 0.78f);
        var (offer, info, moves, section, boosters) = Offer(RectTransform.Of(main.GameObject));
        var (ads, infoAds, ladder) = AdLadder(RectTransform.Of(main.GameObject));
        // Both containers cover the same area of the main panel, so they are meant to be shown one
        // at a time. The ad one starts inactive.
        main.EgpRewardContainer = offer.GameObject;
        main.EgpRewardAdsContainer = ads.GameObject;
        // SetPanelActive selects from this list by ConsequenceType, so the order does not matter
        // there, but a consequence without an entry would leave every panel hidden.
        var consequences = new List<UiConsequencePanel>
        {
            main,
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Streak, "Consequence_Streak"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Collections, "Consequence_Collections"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Missions, "Consequence_Missions"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Lives, "Consequence_Lives"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.Quest, "Consequence_Quest"),
            LevelEndArt.ConsequencePanel(panels, ConsequenceType.OstrelsChallengeCollections, "Consequence_Challenge"),
        };
        var panelUpdater = root.AddComponent<UiUpdateLevelDifficulty>();

        // Shares the strip from 0.04 to 0.19 with the ad area below. SetAdAvailable keeps just one
        // of the two active; otherwise they would overlap.
        var (playOn, playOnLabel) = BrandDialog.Button(card, "PlayOnButton", primary: true, 0.14f, 0.04f, 0.86f, 0.19f);
        var playOnText = PriceTag(playOn, playOnLabel);
        var adsContainer = BrandLayout.Area(card, "AdsContainer", 0f, 0.04f, 1f, 0.19f);
        // Positions here are fractions of the ad area, not of the card: the two buttons take 0.05
        // to 0.49 and 0.51 to 0.95, leaving a narrow gap between them.
        var (playOnAds, playOnAdsLabel) = BrandDialog.Button(adsContainer, "PlayOnAdsButton", primary: true, 0.05f, 0f, 0.49f, 1f);
        var playOnAdsText = PriceTag(playOnAds, playOnAdsLabel);
        var (adsButton, adsLabel) = BrandDialog.Button(adsContainer, "AdsButton", primary: false, 0.51f, 0f, 0.95f, 1f);
        LocalizedLabel.Attach(adsLabel, TABLE, WATCH_AD_KEY);
        adsContainer.GameObject.SetActive(false);
        var close = DialogParts.CloseButton(card);

        // Hung on the card's root instead of the inner card, with edges at -0.02 and 1.06, so it
        // overhangs the top left corner and still follows the card when that is centred.
        var pimblet = BrandLayout.Area(cardRoot, "Pimblet", -0.02f, 0.84f, 0.16f, 1.06f);
        pimblet.GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = "Matchable";
            p.RaycastTarget = false;
        });

        var carousel = OffersCarouselArea(rect);
        // Covers the whole dialog, not just the card, and stays inactive until ShowShopLoader.
        var loader = BrandLayout.Area(rect, "ShopLoader", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(loader, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 0f);
        BrandLayout.Text(BrandLayout.Area(loader, "Text", 0f, 0.45f, 1f, 0.55f), "…", 90f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        loader.GameObject.SetActive(false);

        root.AddComponent<UiEgpDialogView>(view =>
        {
            view.Card = cardRoot;
            view.CardShadow = cardShadow;
            view.DifficultyMeter = meterArea.GameObject.GetComponent<UiDifficultyMeter>();
            view.BannerDifficultyUpdater = bannerUpdater;
            view.ConsequenceLevelDifficultyList.Add(panelUpdater);
            view.PlayOnButton = playOn;
            view.PlayOnButtonText = playOnText;
            view.AdsContainer = adsContainer.GameObject;
            view.PlayOnAdsButton = playOnAds;
            view.PlayOnAdsButtonText = playOnAdsText;
            view.AdsButton = adsButton;
            view.CloseButton = close;
            view.ObjectiveBaseTransform = objectives;
            view.PlayOnMoves.AddRange(moves);
            view.PlayOnInfoText = info;
            view.PlayOnInfoTextAds = infoAds;
            view.EgpRewardSectionView = section;
            view.BoosterTransform = boosters;
            view.Pimblet = pimblet.GameObject;
            view.ConsequencePanels.AddRange(consequences);
            view.OffersCarousel = carousel;
            view.ShopLoader = loader.GameObject;
        });
        // The ladder component already sits on the ad container held by the main panel, so the
        // view keeps no reference of its own.
        _ = ladder;
    });

    /// <summary>
    /// Needed before SetValueForEgp, since ShowLocalized leaves the info texts untouched while
    /// there is no localization.
    /// </summary>
    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// Needed before the goals and boosters are filled in; without these services their widgets are
    /// still made, but lack pictures.
    /// </summary>
    public void Construct(IUiSwitcherObjectiveSpriteMap objectiveSprites, ISwitcherBoosterCollection boostersCollection, ISoundGroupPlayer soundGroupPlayer,
        IElementPictures? elementPictures = null)
    {
        _elementPictures = elementPictures;
        _objectiveSpriteMap = objectiveSprites;
        _boostersCollectionSo = boostersCollection;
        _soundGroupPlayer = soundGroupPlayer;
    }

    /// <summary>
    /// Hands out the live list, not a copy.
    /// </summary>
    public IReadOnlyList<UiConsequencePanel> GetConsequencePanels() => ConsequencePanels;

    /// <summary>
    /// Exactly the panels of the given type are shown and the rest hidden, so calls need no reset
    /// between them.
    /// </summary>
    public void SetPanelActive(ConsequenceType consequenceType, bool enablePimblet)
    {
        foreach (var panel in ConsequencePanels)
        {
            panel.SetActive(panel.ConsequenceType == consequenceType);
        }
        Pimblet?.SetActive(enablePimblet);
    }

    /// <summary>
    /// Styles the consequence panels only. The banner and the meter take theirs from SetUiStyle, so
    /// the two can differ.
    /// </summary>
    public void SetPanelStyle(UiStyle style)
    {
        foreach (var updater in ConsequenceLevelDifficultyList)
        {
            updater.SetUiStyle(style);
        }
    }

    public override void SetUiStyle(UiStyle style)
    {
        BannerDifficultyUpdater?.SetUiStyle(style);
        DifficultyMeter?.SetUiStyle(style);
    }

    /// <summary>One widget per goal still open; a goal with nothing left is not listed.</summary>
    public void SetLostObjectives(IReadOnlyList<SwitcherLevelObjective> objectives)
    {
        ArgumentNullException.ThrowIfNull(objectives);
        // Without a parent for the widgets nothing is created and LostObjectives stays as it was.
        if (ObjectiveBaseTransform == null)
        {
            return;
        }
        foreach (var objective in objectives)
        {
            // Amounts of 12, 0 and 3 give two widgets, for 12 and 3.
            if (objective.Amount < 1)
            {
                continue;
            }
            var widget = GameObject.Instantiate(ObjectiveTemplate, ObjectiveBaseTransform.Transform);
            // Without a sprite map this is null; the widget is still added and shows its amount.
            var sprite = _objectiveSpriteMap?.Get(objective.ObjectiveType).Sprite;
            var icon = widget.GetComponentInChildren<UiSwitcherObjectiveIcon>();
            if (icon != null && sprite != null)
            {
                // The icon is set up before the widget is initialized, because the next step
                // checks whether the icon ended up with a picture of its own.
                icon.Construct(_elementPictures);
                icon.Sprite = sprite;
            }
            // The element's own picture, as the top bar shows it, stands alone; the common art draws what it is not.
            widget.GetComponent<UiObjectiveBase>()?.Initialize(icon?.Picture != null ? null : sprite, objective.Amount);
            _objectives.Add(widget);
        }
    }

    /// <summary>The offer's price, its moves (five in the plain look, any other number with rays) and its boosters.</summary>
    public void SetValueForEgp(EgpReward reward)
    {
        // The invariant culture keeps the digits free of regional formatting: 1900 becomes "1900"
        // everywhere. Both play on buttons show the same price, as either may be the visible one.
        var price = reward.Cost.ToString(CultureInfo.InvariantCulture);
        SetText(PlayOnButtonText, price);
        SetText(PlayOnAdsButtonText, price);
        // A reward without a booster list is treated like one with an empty list.
        var boosters = reward.Boosters ?? [];
        foreach (var icon in PlayOnMoves)
        {
            icon.SetAmount(reward.ExtraMoves, reward.ExtraMoves == 5, false);
            // Alone, the moves stand in the middle; with boosters they make room for the plus and the boosters.
            var rect = RectTransform.Of(icon.GameObject);
            // Alone, the icon spans 0.39 to 0.61, whose middle is 0.5. With boosters it spans 0.2
            // to 0.42 and ends just before the plus, which starts at 0.44.
            var x = boosters.Count > 0 ? 0.2f : 0.39f;
            rect.AnchorMin = new Vector2(x, rect.AnchorMin.Y);
            // The width 0.22 matches the one Offer builds the icon with; a change in one needs the
            // same change in the other. Only the horizontal anchors move, the vertical ones are
            // kept.
            rect.AnchorMax = new Vector2(x + 0.22f, rect.AnchorMax.Y);
        }
        ShowLocalized(PlayOnInfoText, PlayOnInfoKey, reward.ExtraMoves);
        ShowLocalized(PlayOnInfoTextAds, PlayOnInfoAdsKey, reward.ExtraMoves);
        // Switches the plus together with the booster row, so a plus is not left standing with
        // nothing after it.
        EgpRewardSectionView?.SetSpecialsContainerActive(boosters.Count > 0);
        if (BoosterTransform == null)
        {
            return;
        }
        foreach (var booster in boosters)
        {
            // All anchors at zero leave the area without a size of its own, so the next line's 120
            // by 120 is the real size. The row's layout group does not control child sizes and
            // keeps it.
            var widget = BrandLayout.Area(BoosterTransform, "Booster" + booster, 0f, 0f, 0f, 0f);
            widget.SizeDelta = new Vector2(120f, 120f);
            BrandLayout.Panel(widget, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.9f), 28f).RaycastTarget = false;
            BrandLayout.Area(widget, "BoosterImage", 0.1f, 0.1f, 0.9f, 0.9f).GameObject.AddComponent<DrawnPicture>(p =>
            {
                // A missing collection or a type it does not know gives a null key; the backing
                // panel is drawn all the same.
                p.Key = _boostersCollectionSo?.GetBoosterByType(booster)?.BoosterSprite;
                p.RaycastTarget = false;
            });
            _boosters.Add(widget.GameObject);
        }
    }

    /// <summary>Play on alone without an ad; the ad area (its own play on and the watch button) while one is offered.</summary>
    public void SetAdAvailable(bool isAdAvailable, int adEgpUsed, IReadOnlyList<int> adEgpRewards)
    {
        // The two calls use opposite values, so there is one play on button in view whichever way
        // the ad offer turns out.
        PlayOnButton?.GameObject.SetActive(!isAdAvailable);
        AdsContainer?.SetActive(isAdAvailable);
        foreach (var panel in ConsequencePanels)
        {
            // Each panel gets the same values, passed through unchanged, and works out its own
            // display from them.
            panel.SetAdAvailable(isAdAvailable, adEgpUsed, adEgpRewards);
        }
    }

    /// <summary>Without offers under it the card stands in the screen's middle.</summary>
    public void MoveDialogToCentre()
    {
        IsCentred = true;
        // The card and its shadow must move together. The card is built between 0.3 and 0.86, so
        // 0.22 to 0.78 keeps its height of 0.56 and puts its middle at 0.5; only the vertical
        // anchors change.
        foreach (var part in new[] { Card, CardShadow })
        {
            if (part != null)
            {
                part.AnchorMin = new Vector2(part.AnchorMin.X, 0.22f);
                part.AnchorMax = new Vector2(part.AnchorMax.X, 0.78f);
            }
        }
        OffersCarousel?.GameObject.SetActive(false);
    }

    public void ShowShopLoader() => ShopLoader?.SetActive(true);

    public void CloseShopLoader() => ShopLoader?.SetActive(false);

    public void PlayPurchaseSuccessSound()
    {
        // An empty sound name turns the sound off without an error.
        if (!string.IsNullOrEmpty(PurchasesSound))
        {
            _soundGroupPlayer?.PlaySoundGroup(PurchasesSound, 1f);
        }
    }

    /// <summary>
    /// The list must already hold the looping copies. For packs A, B and C the caller passes C, A,
    /// B, C, A; for a single pack A it passes A three times.
    /// </summary>
    public void SetCarouselContent(IReadOnlyList<GameObject> offers)
    {
        // The carousel is built inactive, so it has to be switched on here before it gets its
        // pages.
        OffersCarousel?.GameObject.SetActive(true);
        OffersCarousel?.InitializeDuplicatesIncluded(offers);
    }

    /// <summary>
    /// Clears the pages only; the carousel object stays active, ready for the next
    /// SetCarouselContent.
    /// </summary>
    public void RemoveCarouselContent() => OffersCarousel?.ClearContent();

    /// <summary>Changes nothing here: the offers' panels keep their own buy buttons' sizes.</summary>
    public void SetAllPanelsBuyButtonFontSize(float fontSize)
    {
    }

    /// <summary>
    /// Buttons are read from the properties at this moment, so one assigned later would not be
    /// listened to. Both play on buttons lead to the same handler.
    /// </summary>
    protected override void Start()
    {
        _playOnListener.Listen(PlayOnButton, RaisePurchase);
        _playOnAdsListener.Listen(PlayOnAdsButton, RaisePurchase);
        _closeListener.Listen(CloseButton, RaiseClose);
        _adsListener.Listen(AdsButton, RaiseWatchAd);
    }

    /// <summary>
    /// Releases every listener that Start attached.
    /// </summary>
    protected override void OnDestroy()
    {
        _playOnListener.Stop();
        _playOnAdsListener.Stop();
        _closeListener.Stop();
        _adsListener.Stop();
    }

    private void RaisePurchase() => OnPurchaseEgp?.Invoke();

    private void RaiseClose() => OnCloseEgp?.Invoke();

    private void RaiseWatchAd() => OnWatchAdButtonClicked?.Invoke();

    /// <summary>
    /// The arguments fill the placeholders of the localized entry: an offer of 5 moves passes 5 as
    /// its only argument.
    /// </summary>
    private void ShowLocalized(Label? label, string key, params object[] arguments)
    {
        if (label != null && _localization != null)
        {
            LocalizedLabel.Bind(label, _localization, TABLE, key, arguments);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    // "Play on" and, beside a coin, the price.
    private static Label PriceTag(Button button, Label label)
    {
        var area = RectTransform.Of(button.GameObject);
        LocalizedLabel.Attach(label, TABLE, PLAY_ON_KEY);
        // Splits the button in three: the text keeps the left 58%, the coin takes 0.6 to 0.72 and
        // the price 0.73 to 0.98. Widening one means moving its neighbours.
        RectTransform.Of(label.GameObject).AnchorMax = new Vector2(0.58f, 1f);
        BrandLayout.Area(area, "Coin", 0.6f, 0.2f, 0.72f, 0.8f).GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = HudIconKind.Gold;
            icon.RaycastTarget = false;
        });
        // Starts empty and is returned to the caller, so that SetValueForEgp can write the price
        // once the reward is known.
        var price = BrandLayout.Text(BrandLayout.Area(area, "Price", 0.73f, 0f, 0.98f, 1f), string.Empty, BrandDialog.BUTTON_TEXT_SIZE,
            BrandPalette.WINE, UiAlignment.MiddleLeft);
        price.RaycastTarget = false;
        return price;
    }

    /// <summary>
    /// Builds the offer's content and returns the parts the view fills later. From left to right
    /// stand the moves, the plus and the boosters, with the info text along the bottom quarter.
    /// </summary>
    private static (RectTransform Offer, Label Info, List<ExtraMovesIcon> Moves, EgpRewardSectionView Section, RectTransform Boosters) Offer(RectTransform panel)
    {
        var offer = BrandLayout.Area(panel, "EgpRewardContainer", 0f, 0f, 1f, 0.78f);
        var info = BrandLayout.Text(BrandLayout.Area(offer, "PlayOnInfoText", 0.05f, 0f, 0.95f, 0.25f), string.Empty, 40f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        info.RaycastTarget = false;
        // Placed as if boosters followed; SetValueForEgp shifts it to the middle when there are
        // none.
        var moves = new List<ExtraMovesIcon> { LevelEndArt.ExtraMovesIcon(offer, "PlayOnMoves", 0.2f, 0.3f, 0.42f, 0.95f) };
        var plus = BrandLayout.Area(offer, "Plus", 0.44f, 0.3f, 0.54f, 0.95f);
        BrandLayout.Shadowed(plus, "+", 90f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var specials = BrandLayout.Area(offer, "Specials", 0.55f, 0.3f, 0.95f, 0.95f);
        specials.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10f;
            g.ChildAlignment = UiAlignment.MiddleLeft;
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        // The section gets both the booster row and the plus, so that one call can show or hide
        // them as a pair.
        var section = offer.GameObject.AddComponent<EgpRewardSectionView>(s =>
        {
            s.SpecialsContainer = specials.GameObject;
            s.PlusGameObject = plus.GameObject;
        });
        return (offer, info, moves, section, specials);
    }

    /// <summary>
    /// Builds the counterpart of Offer for when an ad is available: three move icons joined by
    /// arrows, above an info text of its own.
    /// </summary>
    private static (RectTransform Ads, Label Info, UIEgpDialogAdReward Ladder) AdLadder(RectTransform panel)
    {
        var ads = BrandLayout.Area(panel, "EgpRewardAdsContainer", 0f, 0f, 1f, 0.78f);
        var info = BrandLayout.Text(BrandLayout.Area(ads, "PlayOnInfoTextAds", 0.05f, 0f, 0.95f, 0.25f), string.Empty, 40f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        info.RaycastTarget = false;
        var icons = new List<ExtraMovesIcon>();
        var arrows = new List<GameObject>();
        for (var i = 0; i < 3; i++)
        {
            // The icons start at 0.1, 0.4 and 0.7 and are 0.2 wide, so they end at 0.3, 0.6 and
            // 0.9. Each arrow fills the 0.1 between two icons, hence two arrows for three icons.
            var x = 0.1f + i * 0.3f;
            icons.Add(LevelEndArt.ExtraMovesIcon(ads, "AdStep" + i, x, 0.35f, x + 0.2f, 0.9f));
            if (i < 2)
            {
                var arrow = BrandLayout.Area(ads, "Arrow" + i, x + 0.2f, 0.35f, x + 0.3f, 0.9f);
                BrandLayout.Shadowed(arrow, ">", 70f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
                arrows.Add(arrow.GameObject);
            }
        }
        var ladder = ads.GameObject.AddComponent<UIEgpDialogAdReward>(l =>
        {
            l.ExtraMovesIcons.AddRange(icons);
            l.Arrows.AddRange(arrows);
        });
        // Inactive from the start, so the plain offer is what shows until an ad becomes available.
        ads.GameObject.SetActive(false);
        return (ads, info, ladder);
    }

    // Gold packs to buy in place, a screen's width apart so one shows at a time, under the card.
    private static UiCarousel OffersCarouselArea(RectTransform root)
    {
        // The top edge at 0.28 stays just under the uncentred card, which begins at 0.3. The
        // centred card reaches down to 0.22 and would overlap, which is why MoveDialogToCentre
        // hides the carousel.
        var area = BrandLayout.Area(root, "OffersCarousel", 0.07f, 0.05f, 0.93f, 0.28f);
        var grid = BrandLayout.Area(area, "Content", 0f, 0f, 1f, 1f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            // One fixed row makes the pages run sideways, and the cell size gives every page the
            // same 900 by 380 whatever its panel's own size.
            g.CellSize = new Vector2(900f, 380f);
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = 1;
            g.ChildAlignment = UiAlignment.MiddleCenter;
        });
        // The negative bottom edge puts the dots below the pages instead of on top of them.
        var dots = BrandLayout.Area(area, "Dots", 0.3f, -0.1f, 0.7f, 0f);
        dots.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 16f;
            g.ChildAlignment = UiAlignment.MiddleCenter;
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        // Only a template: the carousel is handed it to make its dots from, so no dot exists yet.
        var dot = new GameObjectTemplate("Dot", d =>
        {
            RectTransform.Of(d).SizeDelta = new Vector2(24f, 24f);
            d.AddComponent<Image>(i => i.RaycastTarget = false);
        });
        var carousel = area.GameObject.AddComponent<UiCarousel>(c =>
        {
            c.GridLayoutGroup = layout;
            c.DotsContainer = dots;
            c.DotTemplate = dot;
        });
        // Stays hidden until SetCarouselContent has pages to show.
        area.GameObject.SetActive(false);
        return carousel;
    }
}
