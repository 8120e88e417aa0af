using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Currency;

/// <summary>
/// One counter of gold or scrap: its icon, the amount with group separators and a button. A new amount shows at once
/// or is counted to over <see cref="AnimSpeed"/> seconds; the counter is punched when something arrives at it.
/// </summary>
public sealed class CurrencyCounterView : Component
{
    public const float TEMPLATE_WIDTH = 300f;
    public const float TEMPLATE_HEIGHT = 90f;

    private readonly ButtonListener _listener = new();
    private NumberFormatInfo? _nfi;
    private CultureInfo? _nfiLocale;
    private ILocalizationService? _localization;
    private bool _counting;
    private int _countStart;
    private double _countStartTime;

    public Button? Button { get; set; }

    public Label? AmountText { get; set; }

    /// <summary>Seconds of one count.</summary>
    public float AnimSpeed { get; set; } = 0.5f;

    public HudIcon? Icon { get; set; }

    public HudIcon? PlusIcon { get; set; }

    /// <summary>The icon by sprite index: 0 scrap, 1 gold.</summary>
    public HudIconKind[] IconSprites { get; set; } = [HudIconKind.Scrap, HudIconKind.Gold];

    public PunchObjectAnimation? PunchObjectAnimation { get; set; }

    public int CurrentAmount { get; private set; }

    /// <summary>What the counter shows when no count runs, and where a running count ends.</summary>
    public int TargetAmount { get; private set; }

    public CurrencyType CurrencyType { get; private set; }

    public bool IsCounting => _counting;

    public event Action<CurrencyCounterView>? OnClick;

    public void SetCurrencyType(CurrencyType type)
    {
        CurrencyType = type;
        if (Icon != null)
        {
            Icon.Kind = IconSprites[GetSpriteIndex(type)];
        }
    }

    public static int GetSpriteIndex(CurrencyType type) => type switch
    {
        CurrencyType.Scrap => 0,
        CurrencyType.Gold => 1,
        CurrencyType.None => throw new ArgumentException("None should not be used as a type! Please select the correct currency type! Class: CurrencyCounterView"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>Counts to the amount (the first step at once) or shows it at once.</summary>
    public void SetValue(int amount, bool animate)
    {
        TargetAmount = amount;
        if (animate)
        {
            _countStart = CurrentAmount;
            _countStartTime = Time.Time;
            _counting = true;
            Step();
            return;
        }
        // A running count goes on from its own start and ends on the new target.
        CurrentAmount = amount;
        ShowAmount();
    }

    /// <summary>Adds to the target amount (it may be negative).</summary>
    public void IncreaseValue(int amount, bool animate) => SetValue(TargetAmount + amount, animate);

    /// <summary>A standalone counter: a cream pill with a gold rim, the currency's icon at its left and the amount.</summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(CurrencyCounterView), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(TEMPLATE_WIDTH, TEMPLATE_HEIGHT);
        root.AddComponent<LayoutElement>(element =>
        {
            element.PreferredWidth = TEMPLATE_WIDTH;
            element.PreferredHeight = TEMPLATE_HEIGHT;
        });
        var rim = BrandLayout.Panel(BrandLayout.Area(rect, "Rim", 0.12f, 0.08f, 1f, 0.92f), BrandPalette.GOLD, 40f);
        var face = BrandLayout.Area(rim.RectTransform, "Face", 0f, 0f, 1f, 1f);
        face.OffsetMin = new Vector2(5f, 5f);
        face.OffsetMax = new Vector2(-5f, -5f);
        BrandLayout.Panel(face, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 36f).RaycastTarget = false;
        var button = rim.GameObject.AddComponent<Button>(b => b.TargetGraphic = rim);
        var icon = BrandLayout.Area(rect, "Icon", 0f, 0f, 0.34f, 1f).GameObject.AddComponent<HudIcon>(i => i.RaycastTarget = false);
        var plus = BrandLayout.Area(rect, "Plus", 0.82f, 0.22f, 0.98f, 0.78f).GameObject.AddComponent<HudIcon>(i =>
        {
            i.Kind = HudIconKind.Plus;
            i.RaycastTarget = false;
        });
        var amount = BrandLayout.Text(BrandLayout.Area(rect, "Amount", 0.34f, 0f, 0.84f, 1f), "0", TEMPLATE_HEIGHT * 0.5f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var punch = root.AddComponent<PunchObjectAnimation>(p => p.PunchScaleAmount = new Vector3(0.15f, 0.15f, 0f));
        root.AddComponent<CurrencyCounterView>(counter =>
        {
            counter.Button = button;
            counter.AmountText = amount;
            counter.Icon = icon;
            counter.PlusIcon = plus;
            counter.PunchObjectAnimation = punch;
        });
    });

    public void SetClickable(bool value)
    {
        PlusIcon?.GameObject.SetActive(value);
        if (Button != null)
        {
            Button.Interactable = value;
        }
    }

    /// <summary>Where flying rewards land: the icon's world position.</summary>
    public Vector3 GetTargetPosition() => (Icon != null ? Icon.Transform : Transform).Position;

    /// <summary>A punch, unless one runs.</summary>
    public void DoAnimation() => PunchObjectAnimation?.DoAnimation();

    protected override void Awake()
    {
        _listener.Listen(Button, RaiseClick);
    }

    protected override void Update()
    {
        if (_counting)
        {
            Step();
        }
    }

    protected override void OnDestroy() => _listener.Stop();

    private void Step()
    {
        var now = Time.Time;
        if (_countStartTime + AnimSpeed > now)
        {
            var fraction = Math.Clamp((now - _countStartTime) / AnimSpeed, 0.0, 1.0);
            CurrentAmount = (int)Math.Round(_countStart + (TargetAmount - _countStart) * fraction, MidpointRounding.ToEven);
            ShowAmount();
            return;
        }
        CurrentAmount = TargetAmount;
        ShowAmount();
        _counting = false;
    }

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>Shows the amount again with the separators of the language the player has just picked.</summary>
    public void Relocalize() => ShowAmount();

    // The separators follow the selected locale; the format is made once per locale, not per amount shown.
    private NumberFormatInfo Format()
    {
        var locale = _localization?.SelectedLocale ?? CultureInfo.CurrentUICulture;
        if (_nfi == null || !ReferenceEquals(locale, _nfiLocale))
        {
            _nfiLocale = locale;
            _nfi = NumberFormatUtilities.GetNfiWithGroupSep(0, locale);
        }
        return _nfi;
    }

    private void ShowAmount()
    {
        if (AmountText != null)
        {
            AmountText.Text = CurrentAmount.ToString("N", Format());
        }
    }

    private void RaiseClick() => OnClick?.Invoke(this);
}
