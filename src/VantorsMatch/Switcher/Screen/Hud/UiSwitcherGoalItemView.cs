using System.Globalization;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// One goal slot: the goal's picture (a button that introduces its element), what is left, and a tick once done. A
/// slot with a delay shows each new amount that long after its request, in order, each with a punch.
/// </summary>
public sealed class UiSwitcherGoalItemView : Component
{
    public const int UPDATE_TWEEN_ID = 7001;

    /// <summary>Delays below this show at once.</summary>
    public const float MIN_DELAY = 0.1f;

    private readonly Queue<Tween> _pending = new();
    private readonly string[] _numbers = new string[128];
    private bool _listening;

    public event Action<string> ObjectiveTutorialClickedEvent = static _ => { };

    public UiSwitcherObjectiveIcon? ObjectiveImage { get; set; }

    public Button? ObjectiveTutorialButton { get; set; }

    public Label? ObjectiveAmountText { get; set; }

    /// <summary>The point that flights to this goal aim at.</summary>
    public RectTransform? AnimateAnchor { get; set; }

    public PunchObjectAnimation? PunchObjectAnimation { get; set; }

    /// <summary>The tick.</summary>
    public GameObject? FinishedGameObject { get; set; }

    public string Id { get; set; } = string.Empty;

    public float Delay { get; set; }

    public bool IsFinished => FinishedGameObject?.ActiveSelf ?? false;

    public string AmountText => ObjectiveAmountText?.Text ?? string.Empty;

    /// <summary>Delayed updates still on their way.</summary>
    public int PendingUpdates => _pending.Count;

    /// <summary>Takes an item's picture, amount (not animated), delay and id.</summary>
    public void Take(UiSwitcherSingleItemModel item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (ObjectiveImage != null)
        {
            ObjectiveImage.Sprite = item.Sprite;
        }
        ShowAmount(item.Amount, false);
        Delay = item.Delay;
        Id = item.Id;
    }

    public void SetFinished(bool finished)
    {
        ObjectiveAmountText?.GameObject.SetActive(!finished);
        FinishedGameObject?.SetActive(finished);
    }

    public void UpdateAmount(int amount, bool animate)
    {
        if (Delay < MIN_DELAY)
        {
            ShowAmount(amount, animate);
            return;
        }
        var sequence = TweenRunner.Of(Loop).Sequence().AppendInterval(Delay).WithId(UPDATE_TWEEN_ID);
        sequence.AppendCallback(() =>
        {
            ShowAmount(amount, true);
            if (_pending.TryDequeue(out var oldest))
            {
                oldest.SafeKill();
            }
        });
        _pending.Enqueue(sequence);
    }

    protected override void Awake()
    {
        SetFinished(false);
        if (ObjectiveTutorialButton != null)
        {
            ObjectiveTutorialButton.Clicked += OnTutorialButtonClicked;
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening && ObjectiveTutorialButton != null)
        {
            ObjectiveTutorialButton.Clicked -= OnTutorialButtonClicked;
            _listening = false;
        }
        while (_pending.TryDequeue(out var tween))
        {
            tween.SafeKill();
        }
    }

    private void ShowAmount(int amount, bool animate)
    {
        if (ObjectiveAmountText != null)
        {
            ObjectiveAmountText.Text = Number(amount);
        }
        if (animate)
        {
            PunchObjectAnimation?.DoAnimationInstant();
        }
    }

    private void OnTutorialButtonClicked() => ObjectiveTutorialClickedEvent(Id);

    // Amounts change every move: their texts are made once.
    private string Number(int value)
    {
        if ((uint)value >= (uint)_numbers.Length)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return _numbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
