/*
 * Lays out the goals panel in code and then drives it through calls that name a goal by its id.
 * Build creates the slots, labels and counter and hands them to the component; Awake gathers the
 * slots into one list, which Hide and the id lookups walk, so they find nothing before it has run.
 * SetItems fills and shows the slots, while SetState switches only the labels and the gold
 * counter. The two don't call each other, so a caller that moves to the reward must also pass an
 * empty list to SetItems to clear the goals. Taps on a slot's picture come back out through
 * TutorialClickedEvent with the slot's id.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Currency;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// The goals panel of the board's top bar, drawn by code: one large slot for a single goal, else a grid of up to four,
/// a label over it, and the gold counter that takes the goals' place once the level is won.
/// </summary>
public sealed class UiSwitcherGoalView : Component, IUiSwitcherGoalView
{
    public const string PANEL_NAME = "GoalsOrRewardsList-Panel";
    public const string GOAL_KEY = "Board_Goals";
    public const string REWARD_KEY = "Board_GoldWon";
    /// <summary>
    /// Tags the counter's growth tween only; the reward label grows with the same helper but
    /// carries no id.
    /// </summary>
    public const int COUNTER_SCALE_TWEEN_ID = 7101;
    public const float COUNTER_SCALE_DURATION = 0.35f;

    /// <summary>
    /// Filled once in Awake, without the null slots. Its order decides which slot Find returns when
    /// two carry the same id.
    /// </summary>
    private readonly List<UiSwitcherGoalItemView> _itemViews = new();
    /// <summary>
    /// Holds the delegate that Awake subscribed, so that OnDestroy removes that same one from each
    /// slot.
    /// </summary>
    private Action<string>? _onSlotClicked;

    public event Action<string>? TutorialClickedEvent;

    public CurrencyCounterView? CurrencyCounterView { get; set; }

    /// <summary>Added to the counter's aim point.</summary>
    public Vector3 GoldOffset { get; set; }

    public GameObject? Row1 { get; set; }

    /// <summary>
    /// The thin strip over the seam between the rows, shown only from three goals on, when there
    /// are two rows.
    /// </summary>
    public GameObject? RowFlex1 { get; set; }

    public GameObject? Row2 { get; set; }

    /// <summary>
    /// The gap between the two slots of the first row (0.48 to 0.52 of its width), switched on and
    /// off with them.
    /// </summary>
    public GameObject? Flex1 { get; set; }

    public GameObject? Flex2 { get; set; }

    public UiSwitcherGoalItemView? SingleItem { get; set; }

    public UiSwitcherGoalItemView? GridItem1 { get; set; }

    public UiSwitcherGoalItemView? GridItem2 { get; set; }

    public UiSwitcherGoalItemView? GridItem3 { get; set; }

    public UiSwitcherGoalItemView? GridItem4 { get; set; }

    public GameObject? TextGoal { get; set; }

    public GameObject? TextReward { get; set; }

    /// <summary>The slots in the order single, grid 1 to grid 4.</summary>
    public IReadOnlyList<UiSwitcherGoalItemView> ItemViews => _itemViews;

    /// <summary>Builds the panel under <paramref name="area"/>; the slots' pictures are the drawn goal icons.</summary>
    public static UiSwitcherGoalView Build(RectTransform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var panel = BrandLayout.Area(area, PANEL_NAME, 0f, 0f, 1f, 1f);
        // The backdrop spans the whole panel, so it is taken out of raycasts and doesn't catch
        // taps itself.
        BrandLayout.Panel(panel, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 30f).RaycastTarget = false;
        var goalText = BrandLayout.Localized(BrandLayout.Area(panel, "TextGoal", 0f, 0.8f, 1f, 1f), "SwitcherStrings", GOAL_KEY, 24f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var rewardText = BrandLayout.Localized(BrandLayout.Area(panel, "TextReward", 0f, 0.78f, 1f, 1f), "SwitcherStrings", REWARD_KEY, 28f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var slots = BrandLayout.Area(panel, "Slots", 0.02f, 0f, 0.98f, 0.82f);
        // The single slot overlaps the grid's area and has larger text (52 against 30); SetItems
        // shows one or the other.
        var single = Slot(slots, "SingleItem", 0.2f, 0f, 0.8f, 1f, 52f);
        // The upper half is only the starting layout: SetItems moves this row's lower edge for
        // each set of goals.
        var row1 = BrandLayout.Area(slots, "Row1", 0f, 0.5f, 1f, 1f);
        var grid1 = Slot(row1, "GridItem1", 0f, 0f, 0.48f, 1f, 30f);
        var flex1 = BrandLayout.Area(row1, "Flex1", 0.48f, 0f, 0.52f, 1f);
        var grid2 = Slot(row1, "GridItem2", 0.52f, 0f, 1f, 1f, 30f);
        var rowFlex1 = BrandLayout.Area(slots, "RowFlex1", 0f, 0.49f, 1f, 0.51f);
        var row2 = BrandLayout.Area(slots, "Row2", 0f, 0f, 1f, 0.5f);
        var grid3 = Slot(row2, "GridItem3", 0f, 0f, 0.48f, 1f, 30f);
        var flex2 = BrandLayout.Area(row2, "Flex2", 0.48f, 0f, 0.52f, 1f);
        var grid4 = Slot(row2, "GridItem4", 0.52f, 0f, 1f, 1f, 30f);

        // The counter hangs under the panel, not under the slots, and Hide leaves it alone:
        // SetState alone decides whether it shows.
        var counterObject = GameObject.Instantiate(Ui.Common.Currency.CurrencyCounterView.CreateTemplate(), panel.Transform);
        var counterRect = RectTransform.Of(counterObject);
        // Equal minimum and maximum anchors pin the counter to one point of the panel, so it
        // doesn't stretch with the panel's size.
        counterRect.AnchorMin = new Vector2(0.5f, 0.38f);
        counterRect.AnchorMax = new Vector2(0.5f, 0.38f);
        var counter = counterObject.GetComponent<CurrencyCounterView>()!;
        counter.SetCurrencyType(CurrencyType.Gold);
        counter.SetClickable(false);

        // The parts are assigned in the callback rather than on the returned view, because Awake
        // reads the slot properties to build its list and subscribe to them.
        return panel.GameObject.AddComponent<UiSwitcherGoalView>(view =>
        {
            view.CurrencyCounterView = counter;
            view.Row1 = row1.GameObject;
            view.RowFlex1 = rowFlex1.GameObject;
            view.Row2 = row2.GameObject;
            view.Flex1 = flex1.GameObject;
            view.Flex2 = flex2.GameObject;
            view.SingleItem = single;
            view.GridItem1 = grid1;
            view.GridItem2 = grid2;
            view.GridItem3 = grid3;
            view.GridItem4 = grid4;
            view.TextGoal = goalText.GameObject;
            view.TextReward = rewardText.GameObject;
        });
    }

    /// <summary>
    /// Clears the goals but not the labels or the counter. The ticks are reset too, which brings
    /// each amount label back for the slot's next goal.
    /// </summary>
    public void Hide()
    {
        Row1?.SetActive(false);
        RowFlex1?.SetActive(false);
        Row2?.SetActive(false);
        Flex1?.SetActive(false);
        Flex2?.SetActive(false);
        foreach (var slot in _itemViews)
        {
            slot.GameObject.SetActive(false);
            slot.SetFinished(false);
        }
    }

    /// <summary>
    /// Gives the zero vector when no slot has the id or the slot has no anchor, so an unknown goal
    /// doesn't throw.
    /// </summary>
    public Vector3 GetAnchorWorldPosition(string id)
    {
        var slot = Find(id);
        return slot?.AnimateAnchor is { } anchor ? UiScreenPoints.Centre(anchor) : Vector3.Zero;
    }

    /// <summary>
    /// Each call with Reward restarts the growth from zero, even if the reward is already showing;
    /// the model avoids this by raising its event only on a real change.
    /// </summary>
    public void SetState(UiSwitcherGoalViewState state)
    {
        switch (state)
        {
            case UiSwitcherGoalViewState.None:
                CurrencyCounterView?.GameObject.SetActive(false);
                TextGoal?.SetActive(false);
                TextReward?.SetActive(false);
                break;
            case UiSwitcherGoalViewState.Goal:
                CurrencyCounterView?.GameObject.SetActive(false);
                TextGoal?.SetActive(true);
                TextReward?.SetActive(false);
                break;
            case UiSwitcherGoalViewState.Reward:
                if (CurrencyCounterView != null)
                {
                    CurrencyCounterView.GameObject.SetActive(true);
                    // The counter is switched on first, then scaled from zero; the id lets this
                    // tween be told apart from others.
                    GrowFromNothing(CurrencyCounterView.Transform).WithId(COUNTER_SCALE_TWEEN_ID);
                }
                TextGoal?.SetActive(false);
                if (TextReward != null)
                {
                    TextReward.SetActive(true);
                    GrowFromNothing(TextReward.Transform);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    /// <summary>
    /// Shows the first four items at most and ignores the rest. An empty list just leaves
    /// everything hidden, which is how the presenter clears the goals for the reward.
    /// </summary>
    public void SetItems(IReadOnlyList<UiSwitcherSingleItemModel> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Starting from a hidden panel means the code below only has to switch parts on, whatever
        // the last set of goals was.
        Hide();
        var n = items.Count;
        if (n == 1)
        {
            // One goal uses the large slot and returns before the grid is touched.
            SingleItem?.Take(items[0]);
            SingleItem?.GameObject.SetActive(true);
            return;
        }
        UiSwitcherGoalItemView?[] grid = [GridItem1, GridItem2, GridItem3, GridItem4];
        for (var i = 0; i < Math.Min(n, grid.Length); i++)
        {
            grid[i]?.Take(items[i]);
        }
        // Only an empty list gets this far with fewer than two items, since a single goal has
        // already returned.
        if (n < 2)
        {
            return;
        }
        // Two goals sit in one row across the panel's height; from three on the rows share it.
        if (Row1 != null)
        {
            // Set every time, because the row keeps its anchor from the previous goals. With two
            // goals the row spans 0 to 1 of the height; with three or four it spans 0.5 to 1 and
            // leaves the lower half to the second row.
            RectTransform.Of(Row1).AnchorMin = new Vector2(0f, n > 2 ? 0.5f : 0f);
        }
        Row1?.SetActive(true);
        GridItem1?.GameObject.SetActive(true);
        Flex1?.SetActive(true);
        GridItem2?.GameObject.SetActive(true);
        // With three goals the third slot keeps its place on the left of the second row, and the
        // right side stays empty because Flex2 and GridItem4 remain hidden.
        if (n >= 3)
        {
            RowFlex1?.SetActive(true);
            Row2?.SetActive(true);
            GridItem3?.GameObject.SetActive(true);
        }
        if (n >= 4)
        {
            Flex2?.SetActive(true);
            GridItem4?.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// True means that a slot has the id, not that the text has changed: a slot with a delay of 0.1
    /// s or more shows the amount later, and then punches even when animate is false.
    /// </summary>
    public bool UpdateAmount(string id, int amount, bool animate)
    {
        var slot = Find(id);
        slot?.UpdateAmount(amount, animate);
        return slot != null;
    }

    /// <summary>
    /// Aims at the centre of the counter's icon, or of the whole panel when there is no counter or
    /// icon; the offset is added in both cases.
    /// </summary>
    public Vector3 GetGoldWorldPosition() =>
        (CurrencyCounterView?.Icon is { } icon ? UiScreenPoints.Centre(icon.RectTransform) : UiScreenPoints.Centre(RectTransform.Of(GameObject))) + GoldOffset;

    public void AddGoldReward(CurrencyType currencyType, int amount)
    {
        // Other currencies, and amounts of zero or less, leave the counter as it is and play no
        // animation.
        if (currencyType != CurrencyType.Gold || amount <= 0 || CurrencyCounterView == null)
        {
            return;
        }
        CurrencyCounterView.IncreaseValue(amount, false);
        CurrencyCounterView.DoAnimation();
    }

    /// <summary>
    /// Replaces the value instead of adding to it and plays no animation; zero is passed on, unlike
    /// in AddGoldReward.
    /// </summary>
    public void SetGoldReward(CurrencyType currencyType, int amount) => CurrencyCounterView?.SetValue(amount, false);

    public bool SetFinished(string id, bool finished)
    {
        var slot = Find(id);
        slot?.SetFinished(finished);
        return slot != null;
    }

    /// <summary>
    /// Walks the slots in the order single, then grid 1 to 4, and skips those not assigned, so the
    /// rest of the class needs no null checks on list entries.
    /// </summary>
    protected override void Awake()
    {
        _onSlotClicked = OnTutorialGoalButtonClicked;
        foreach (var slot in new[] { SingleItem, GridItem1, GridItem2, GridItem3, GridItem4 })
        {
            if (slot != null)
            {
                _itemViews.Add(slot);
                slot.ObjectiveTutorialClickedEvent += _onSlotClicked;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var slot in _itemViews)
        {
            // The delegate can't be null here: the list only has entries once Awake has run, and
            // Awake sets the delegate first.
            slot.ObjectiveTutorialClickedEvent -= _onSlotClicked!;
        }
    }

    private static ValueTween<Vector3> GrowFromNothing(Transform transform)
    {
        // Scaled to zero at once, so the object isn't seen at full size before the tween begins.
        // OutBack overshoots full size a little before it settles at one.
        transform.LocalScale = Vector3.Zero;
        return transform.ScaleTo(Vector3.One, COUNTER_SCALE_DURATION).WithEase(Ease.OutBack);
    }

    /// <summary>
    /// Builds one slot: the picture on the left doubles as the tutorial button, while the amount
    /// and the tick share the right side. They overlap on purpose, since the slot's SetFinished
    /// shows one and hides the other.
    /// </summary>
    private static UiSwitcherGoalItemView Slot(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax, float textSize)
    {
        var slot = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        var picture = BrandLayout.Area(slot, "Picture", 0.05f, 0.05f, 0.6f, 0.95f);
        var icon = picture.GameObject.AddComponent<UiSwitcherObjectiveIcon>();
        var button = picture.GameObject.AddComponent<Button>(b => b.TargetGraphic = icon);
        // A point without size at the picture's centre, so flights end in the middle of the icon
        // whatever the slot's size.
        var anchor = BrandLayout.Area(picture, "AnimateAnchor", 0.5f, 0.5f, 0.5f, 0.5f);
        var amount = BrandLayout.Text(BrandLayout.Area(slot, "Amount", 0.58f, 0f, 1f, 1f), string.Empty, textSize, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var tick = BrandLayout.Area(slot, "Tick", 0.6f, 0.15f, 0.98f, 0.85f).GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = PictureArt.TICK;
            p.RaycastTarget = false;
        });
        var punch = slot.GameObject.AddComponent<PunchObjectAnimation>(p => p.PunchScaleAmount = new Vector3(0.25f, 0.25f, 0f));
        return slot.GameObject.AddComponent<UiSwitcherGoalItemView>(view =>
        {
            view.ObjectiveImage = icon;
            view.ObjectiveTutorialButton = button;
            view.ObjectiveAmountText = amount;
            view.AnimateAnchor = anchor;
            view.PunchObjectAnimation = punch;
            view.FinishedGameObject = tick.GameObject;
        });
    }

    /// <summary>
    /// Compares ids exactly, case included, and returns the first match in list order, or null.
    /// </summary>
    private UiSwitcherGoalItemView? Find(string id)
    {
        foreach (var slot in _itemViews)
        {
            if (string.Equals(slot.Id, id, StringComparison.Ordinal))
            {
                return slot;
            }
        }
        return null;
    }

    private void OnTutorialGoalButtonClicked(string id) => TutorialClickedEvent?.Invoke(id);
}
