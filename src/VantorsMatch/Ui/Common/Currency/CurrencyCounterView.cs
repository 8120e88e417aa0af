using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Currency;

/// <summary>
/// One counter of gold or scrap: its icon, the amount with group separators and a button. A new amount shows at once
/// or is counted to over <see cref="AnimSpeed"/> seconds; the counter is punched when something arrives at it.
/// </summary>
public sealed class CurrencyCounterView : Component
{
    private readonly ButtonListener _listener = new();
    private NumberFormatInfo? _nfi;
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
        _nfi ??= NumberFormatUtilities.GetNfiWithGroupSep(0);
        TargetAmount = amount;
        if (animate)
        {
            _countStart = CurrentAmount;
            _countStartTime = Time.Time;
            _counting = true;
            Step();
            return;
        }
        _counting = false;
        CurrentAmount = amount;
        ShowAmount();
    }

    /// <summary>Adds to the target amount (it may be negative).</summary>
    public void IncreaseValue(int amount, bool animate) => SetValue(TargetAmount + amount, animate);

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
        _nfi = NumberFormatUtilities.GetNfiWithGroupSep(0);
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

    private void ShowAmount()
    {
        if (AmountText != null)
        {
            AmountText.Text = CurrentAmount.ToString("N", _nfi);
        }
    }

    private void RaiseClick() => OnClick?.Invoke(this);
}
