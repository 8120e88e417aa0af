/*
 * Builds the top bar's object tree and works its three items. CreateTemplate lays out the pills
 * and hands the finished counters, life view and animation player to the component; Awake then
 * files the items by TopBarItem and the counters by CurrencyType, hooks up their clicks and hides
 * the items. Calls from the presenter find their target through those two tables or through the
 * properties, so they rely on Awake having run. Clicks travel the other way, from a button through
 * its counter or life view to the public click methods, where a tutorial flag can stop gold and
 * scrap before the events reach the presenter.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Currency;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.TopBar;

/// <summary>
/// The drawn top bar: the lives, the gold counter and the scrap counter in a strip along the top, each an item that
/// can be shown, lifted above dialogs and made clickable. Nothing shows until a state is applied.
/// </summary>
public sealed class UiTopBarScreenView : UiElementView
{
    /// <summary>
    /// Names the clip that ScrapClip builds and is also the default of ScrapAnimationClip, so the
    /// player finds the clip under the name it is asked to play.
    /// </summary>
    public const string SCRAP_ANIMATION = "ScrapCollect";
    public const string FULL_KEY = "Lives_Full";

    private const float BAR_HEIGHT = 150f;
    private const float BAR_TOP_GAP = 24f;
    private const float AMOUNT_SIZE = 56f;

    private static readonly Color PillFace = new(58, 20, 52, 235);

    /// <summary>
    /// Both tables are filled in Awake and empty until then, so a lookup before it throws.
    /// </summary>
    private readonly Dictionary<TopBarItem, GameObject> _items = new();
    private readonly Dictionary<CurrencyType, CurrencyCounterView> _counters = new();

    /// <summary>
    /// This and the next two properties are set by the template and read in Awake without a null
    /// check, so they must be assigned before it runs.
    /// </summary>
    public CurrencyCounterView GoldCounter { get; set; } = null!;

    public CurrencyCounterView ScrapCounter { get; set; } = null!;

    public LifeView LifeView { get; set; } = null!;

    public AnimationPlayer? Animation { get; set; }

    public string ScrapAnimationClip { get; set; } = SCRAP_ANIMATION;

    /// <summary>While set, a tap on the gold counter opens nothing (a tutorial holds it).</summary>
    public bool TutorialOverrideGoldClick { get; set; }

    /// <summary>While set, a tap on the scrap counter opens nothing (a tutorial points at it).</summary>
    public bool TutorialOverrideFragmentClick { get; set; }

    public event Action? OnLivesClicked;

    public event Action? OnGoldClicked;

    public event Action? OnScrapClicked;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiTopBarScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var bar = rect.CreateChild("Bar");
        // Both anchors sit on the parent's top edge and span its width, so the zero in SizeDelta
        // means full width. With the pivot at the top, the strip runs from 24 to 174 units below
        // that edge.
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, BAR_HEIGHT);
        bar.AnchoredPosition = new Vector2(0f, -BAR_TOP_GAP);

        var life = LifeItem(bar);
        // Each item takes 0.28 of the bar's width: lives 0.03 to 0.31, gold 0.36 to 0.64, scrap
        // 0.69 to 0.97. That leaves gaps of 0.05 between them and 0.03 at either end; changing one
        // range means moving its neighbours.
        var gold = CounterItem(bar, "Gold", 0.36f, 0.64f);
        var scrap = CounterItem(bar, "Scrap", 0.69f, 0.97f);
        // The player sits on the scrap item itself because the clip's curves address the child by
        // the name "Icon". Automatic play is off, so the spin waits for PlayScrapAnimation.
        var animation = scrap.GameObject.AddComponent<AnimationPlayer>(player => player.PlayAutomatically = false);
        animation.AddClip(ScrapClip());
        root.AddComponent<UiTopBarScreenView>(view =>
        {
            view.LifeView = life;
            view.GoldCounter = gold;
            view.ScrapCounter = scrap;
            view.Animation = animation;
        });
    });

    public void SetCurrencyValue(CurrencyType currencyType, int amount, bool animate) => Counter(currencyType).SetValue(amount, animate);

    public void IncreaseCurrencyValue(CurrencyType currencyType, int amount, bool animate) => Counter(currencyType).IncreaseValue(amount, animate);

    public Vector3 GetCurrencyViewPosition(CurrencyType currencyType) => Counter(currencyType).GetTargetPosition();

    public Vector3 GetLivesViewPosition() => LifeView.GetTargetPosition();

    public void PlayPunchAnimationOnCurrencyView(CurrencyType currencyType) => Counter(currencyType).DoAnimation();

    public void PlayPunchAnimationOnLivesView() => LifeView.DoAnimation();

    public void SetLifeData(int livesCount, int maxLives, bool hasInfiniteLives, ReadOnlySpan<char> timerText) =>
        LifeView.SetData(livesCount, maxLives, hasInfiniteLives, timerText);

    /// <summary>
    /// Pill puts the override component on the same object the tables hold, so it is found without
    /// searching children; an item lacking it is passed over silently, while an unknown item
    /// throws.
    /// </summary>
    public void SetItemOverride(TopBarItem item, bool state) => Item(item).GetComponent<UiTopBarOrderOverride>()?.SetState(state);

    public void SetVisible(TopBarItem item, bool state) => Item(item).SetActive(state);

    public void SetClickable(TopBarItem item, bool state)
    {
        switch (item)
        {
            case TopBarItem.Life:
                LifeView.SetClickable(state);
                break;
            case TopBarItem.Gold:
                GoldCounter.SetClickable(state);
                break;
            case TopBarItem.Scrap:
                ScrapCounter.SetClickable(state);
                break;
            default:
                throw new ArgumentException("Unknown item " + item, nameof(item));
        }
    }

    /// <summary>
    /// Switches the root object and leaves the items' own active flags alone, so the bar comes back
    /// with the items it had.
    /// </summary>
    public void SetTopBarVisible(bool state) => GameObject.SetActive(state);

    public void PlayScrapAnimation() => Animation?.Play(ScrapAnimationClip);

    public void SetTutorialModeFragment()
    {
        // Two locks: a state applied during the tutorial may make the counter clickable again, but
        // the flag still keeps ScrapClicked from raising its event.
        ScrapCounter.SetClickable(false);
        TutorialOverrideFragmentClick = true;
    }

    public void ResetTutorialModeFragment()
    {
        ScrapCounter.SetClickable(true);
        TutorialOverrideFragmentClick = false;
    }

    /// <summary>
    /// Attached directly to the purchase button; unlike gold and scrap, no tutorial flag stands in
    /// its way.
    /// </summary>
    public void LivesClicked() => OnLivesClicked?.Invoke();

    public void GoldClicked()
    {
        if (!TutorialOverrideGoldClick)
        {
            OnGoldClicked?.Invoke();
        }
    }

    public void ScrapClicked()
    {
        if (!TutorialOverrideFragmentClick)
        {
            OnScrapClicked?.Invoke();
        }
    }

    /// <summary>The scrap counter's rectangle, which the meta tutorials cut out of their dimmer.</summary>
    public RectTransform GetScrapViewRectTransform() => RectTransform.Of(ScrapCounter.GameObject);

    protected override void Awake()
    {
        // The counters and the life view sit on the outer object of their pill, so switching that
        // object shows or hides the icon, rim and text together.
        _items[TopBarItem.Gold] = GoldCounter.GameObject;
        _items[TopBarItem.Scrap] = ScrapCounter.GameObject;
        _items[TopBarItem.Life] = LifeView.GameObject;
        _counters[CurrencyType.Gold] = GoldCounter;
        _counters[CurrencyType.Scrap] = ScrapCounter;
        // Both counters are built alike by CounterItem, even down to the gold icon kind; here each
        // one learns which currency it counts.
        ScrapCounter.SetCurrencyType(CurrencyType.Scrap);
        GoldCounter.SetCurrencyType(CurrencyType.Gold);
        // Named methods rather than lambdas, so that OnDestroy can detach the same handlers.
        GoldCounter.OnClick += OnGoldCounterClicked;
        ScrapCounter.OnClick += OnScrapCounterClicked;
        if (LifeView.PurchaseLivesBtn != null)
        {
            LifeView.PurchaseLivesBtn.Clicked += LivesClicked;
        }
        // Comes last, once the items are registered and wired; SetVisible later turns on those a
        // state asks for.
        foreach (var item in _items.Values)
        {
            item.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        GoldCounter.OnClick -= OnGoldCounterClicked;
        ScrapCounter.OnClick -= OnScrapCounterClicked;
        if (LifeView.PurchaseLivesBtn != null)
        {
            LifeView.PurchaseLivesBtn.Clicked -= LivesClicked;
        }
    }

    private void OnGoldCounterClicked(CurrencyCounterView counter) => GoldClicked();

    private void OnScrapCounterClicked(CurrencyCounterView counter) => ScrapClicked();

    /// <summary>The amounts again, with the separators of the language the player has just picked.</summary>
    public void RelocalizeCounters()
    {
        foreach (var counter in _counters.Values)
        {
            counter.Relocalize();
        }
    }

    /// <summary>
    /// The currency methods above go through this lookup, so a currency other than gold or scrap
    /// fails at once instead of being dropped.
    /// </summary>
    private CurrencyCounterView Counter(CurrencyType currencyType) => _counters.TryGetValue(currencyType, out var counter)
        ? counter
        : throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, "The top bar counts gold and scrap only.");

    private GameObject Item(TopBarItem item) => _items.TryGetValue(item, out var found)
        ? found
        : throw new ArgumentException("Unknown item " + item, nameof(item));

    // An item: its pill with a gold rim, the button over it, and the punch it takes when something lands.
    private static (RectTransform Item, Button Button) Pill(RectTransform bar, string name, float xMin, float xMax)
    {
        // The area covers 0.76 of the bar's height, from 0.12 to 0.88: 114 of 150 units.
        var item = BrandLayout.Area(bar, name, xMin, 0.12f, xMax, 0.88f);
        item.GameObject.AddComponent<UiTopBarOrderOverride>();
        // A pill changes only as its amount does (a countdown's once a second).
        StillPicture.Keep(item.GameObject);
        // The rim starts a tenth of the way in, which leaves room on the left for the icon to
        // overhang the pill.
        var rim = BrandLayout.Panel(BrandLayout.Area(item, "Rim", 0.1f, 0f, 1f, 1f), BrandPalette.GOLD, 50f);
        var face = BrandLayout.Area(rim.GameObject.GetComponent<RectTransform>()!, "Face", 0f, 0f, 1f, 1f);
        // Insets the face by 6 units on each side, and what stays uncovered is the gold rim. The
        // face ignores the pointer, so a tap reaches the rim beneath, which is the button's target
        // graphic.
        face.OffsetMin = new Vector2(6f, 6f);
        face.OffsetMax = new Vector2(-6f, -6f);
        BrandLayout.Panel(face, PillFace, 44f).RaycastTarget = false;
        var button = rim.GameObject.AddComponent<Button>(b => b.TargetGraphic = rim);
        rim.GameObject.AddComponent<ButtonClickAudio>();
        return (item, button);
    }

    private static HudIcon Icon(RectTransform parent, string name, HudIconKind kind, float xMin, float yMin, float xMax, float yMax)
    {
        var icon = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax).GameObject.AddComponent<HudIcon>();
        icon.Kind = kind;
        // Icons lie over the button, so they must let the pointer through or they would swallow
        // its taps.
        icon.RaycastTarget = false;
        return icon;
    }

    private static CurrencyCounterView CounterItem(RectTransform bar, string name, float xMin, float xMax)
    {
        var (item, button) = Pill(bar, name, xMin, xMax);
        // Bounds below 0 and above 1 reach outside the item: the icon starts 0.04 of the width to
        // its left and stands 1.2 times its height.
        var icon = Icon(item, "Icon", HudIconKind.Gold, -0.04f, -0.1f, 0.3f, 1.1f);
        var amount = BrandLayout.Text(BrandLayout.Area(item, "Amount", 0.28f, 0f, 0.82f, 1f), "0", AMOUNT_SIZE, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var plus = Icon(item, "Plus", HudIconKind.Plus, 0.8f, 0.18f, 0.98f, 0.82f);
        var punch = item.GameObject.AddComponent<PunchObjectAnimation>(p => p.PunchScaleAmount = new Vector3(0.15f, 0.15f, 0f));
        return item.GameObject.AddComponent<CurrencyCounterView>(counter =>
        {
            counter.Button = button;
            counter.AmountText = amount;
            counter.Icon = icon;
            counter.PlusIcon = plus;
            counter.PunchObjectAnimation = punch;
        });
    }

    private static LifeView LifeItem(RectTransform bar)
    {
        var (item, button) = Pill(bar, "Lives", 0.03f, 0.31f);
        Icon(item, "Heart", HudIconKind.Heart, -0.04f, -0.1f, 0.3f, 1.1f);
        var count = BrandLayout.Text(BrandLayout.Area(item, "Count", -0.04f, 0f, 0.3f, 1f), "0", AMOUNT_SIZE * 0.8f, Color.White, UiAlignment.MiddleCenter);
        // Shares the heart's place with the count, as the "Full" text and the timer below share
        // one rectangle from 0.3 to 0.76. None is hidden here; the life view receives them all.
        var infinite = Icon(item, "Infinite", HudIconKind.Infinite, -0.02f, 0.2f, 0.28f, 0.8f);
        var full = BrandLayout.Localized(BrandLayout.Area(item, "Full", 0.3f, 0f, 0.76f, 1f), "CommonStrings", FULL_KEY, AMOUNT_SIZE * 0.85f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var timer = BrandLayout.FittedText(BrandLayout.Area(item, "Timer", 0.3f, 0f, 0.76f, 1f), string.Empty, AMOUNT_SIZE * 0.7f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var plus = Icon(item, "BuyLives", HudIconKind.Plus, 0.8f, 0.18f, 0.98f, 0.82f);
        var punch = item.GameObject.AddComponent<PunchObjectAnimation>(p => p.PunchScaleAmount = new Vector3(0.15f, 0.15f, 0f));
        return item.GameObject.AddComponent<LifeView>(view =>
        {
            view.LifeCounterText = count;
            view.TimerText = timer;
            view.FullText = full;
            view.PurchaseLivesBtn = button;
            view.BuyLivesIcon = plus;
            view.InfiniteLivesImage = infinite;
            view.PunchObjectAnimation = punch;
        });
    }

    // The scrap cog spins a turn and swells as scrap comes in.
    private static AnimationClip ScrapClip() => new AnimationClip(SCRAP_ANIMATION)
        .SetCurve("Icon", AnimatedProperty.RotationZ, KeyframeCurve.EaseInOut(0f, 0f, 0.6f, -360f))
        .SetCurve("Icon", AnimatedProperty.ScaleX, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.25f), new Keyframe(0.6f, 1f)))
        .SetCurve("Icon", AnimatedProperty.ScaleY, new KeyframeCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.25f), new Keyframe(0.6f, 1f)));
}
