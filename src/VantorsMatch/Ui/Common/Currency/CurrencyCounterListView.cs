/*
 * Keeps one counter view per currency in a dictionary and routes amounts, animations and clicks
 * through it. Start builds the counters of CurrenciesToShow and applies what IncreaseValue queued
 * for them earlier; AddCurrencyType can build more. CounterTemplate has to be set before a counter
 * is built.
 */
using System.Numerics;
using Host.Objects;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common.Widgets;

namespace VantorsMatch.Ui.Common.Currency;

/// <summary>
/// A row of currency counters that it builds itself, one per currency; amounts added for a currency before its counter
/// exists wait and are counted up to when the row starts.
/// </summary>
public sealed class CurrencyCounterListView : Component
{
    private readonly Dictionary<CurrencyType, CurrencyCounterView> _counterViews = new();
    /// <summary>
    /// Sums for currencies without a counter: IncreaseValue adds to them and Start takes them out.
    /// </summary>
    private readonly Dictionary<CurrencyType, int> _queuedAmounts = new();

    /// <summary>The counters built at start, in order.</summary>
    public List<CurrencyType> CurrenciesToShow { get; set; } = new();

    public GameObjectTemplate? CounterTemplate { get; set; }

    /// <summary>
    /// Handed to each counter when it is built and read again on a click, so turning it off later
    /// also silences OnCounterClicked for existing counters.
    /// </summary>
    public bool Clickable { get; set; } = true;

    public LayoutRebuilder? LayoutRebuilder { get; set; }

    public IReadOnlyDictionary<CurrencyType, CurrencyCounterView> CounterViews => _counterViews;

    public IReadOnlyDictionary<CurrencyType, int> QueuedAmounts => _queuedAmounts;

    public event Action<CurrencyType>? OnCounterClicked;

    /// <summary>Builds the currency's counter; one that has a counter keeps it.</summary>
    public void AddCurrencyType(CurrencyType type) => AddCounterView(type);

    /// <summary>
    /// An amount for a currency without a counter is dropped here, not queued as in IncreaseValue.
    /// </summary>
    public void SetValue(CurrencyType type, int amount, bool animate)
    {
        if (_counterViews.TryGetValue(type, out var counter))
        {
            Change(counter, amount, animate);
        }
    }

    public void IncreaseValue(CurrencyType type, int amount, bool animate)
    {
        if (_counterViews.TryGetValue(type, out var counter))
        {
            // Adds to the target, not to the number on display, so increases during a running
            // count are not lost: a target of 100 plus 20 gives 120 even if 60 is showing.
            Change(counter, counter.TargetAmount + amount, animate);
            return;
        }
        _queuedAmounts[type] = _queuedAmounts.GetValueOrDefault(type) + amount;
    }

    public Vector3 GetTargetPosition(CurrencyType type) =>
        _counterViews.TryGetValue(type, out var counter) ? counter.GetTargetPosition() : Vector3.Zero;

    public void DoAnimationOnTargetPosition(CurrencyType type)
    {
        if (_counterViews.TryGetValue(type, out var counter))
        {
            counter.DoAnimation();
        }
    }

    protected override void Start()
    {
        foreach (var type in CurrenciesToShow)
        {
            AddCounterView(type);
            // Queued amounts of 30 and 20 arrive as one count from 0 to 50. If no counter could be
            // built, IncreaseValue puts the removed sum back in the queue.
            if (_queuedAmounts.Remove(type, out var queued))
            {
                IncreaseValue(type, queued, animate: true);
            }
        }
    }

    /// <summary>
    /// Returns the existing counter or a new one, and null only when there is no template.
    /// </summary>
    private CurrencyCounterView? AddCounterView(CurrencyType type)
    {
        // A second counter for one currency would be a stray the row could never update.
        if (_counterViews.TryGetValue(type, out var existing))
        {
            return existing;
        }
        if (CounterTemplate == null)
        {
            Log.Error("CurrencyCounterListView: no counter template; " + type + " is not shown.");
            return null;
        }
        var counter = GameObject.Instantiate(CounterTemplate, Transform).GetComponent<CurrencyCounterView>()
            ?? throw new InvalidOperationException("The counter template has no " + nameof(CurrencyCounterView) + ".");
        counter.SetCurrencyType(type);
        // Starts from 0 without animation, which gives a queued amount its starting point.
        counter.SetValue(0, animate: false);
        counter.OnClick += OnCounterViewClicked;
        _counterViews.Add(type, counter);
        counter.SetClickable(Clickable);
        LayoutRebuilder?.RebuildLayout(RebuildType.ForceImmediate);
        return counter;
    }

    private void Change(CurrencyCounterView counter, int amount, bool animate)
    {
        counter.SetValue(amount, animate);
        counter.DoAnimation();
        // The new amount can change the counter's width, so the row is laid out again at once.
        LayoutRebuilder?.RebuildLayout(RebuildType.ForceImmediate);
    }

    private void OnCounterViewClicked(CurrencyCounterView counter)
    {
        if (Clickable)
        {
            OnCounterClicked?.Invoke(counter.CurrencyType);
        }
    }
}
