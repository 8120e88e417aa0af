/*
 * Shows one ladder row and owns the wiring between its reward icon, its speech bubble and the tap
 * event. Initialize comes first, as it stores the time strings and sets the state; then either
 * SetSingleReward or SetChestRewards fills the row. Only the chest path subscribes to taps, and
 * these surface as OnRewardTapped, whose listener is expected to call SetSpeechBubbleEnable.
 * OnDestroy undoes the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common.SpeechBubble;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// One tier of the collections ladder: its number, its reward (or a chest whose bubble lists the rewards), and its
/// state: locked behind a lock, current in a glow, completed in the completed colours.
/// </summary>
public sealed class UiCollectionRewardItem : Component
{
    public const float Y_POS_ABOVE = 120f;
    public const float Y_POS_BELOW = -120f;

    /// <summary>
    /// Kept in a field so that the same delegate is added in SetChestRewards and removed in
    /// OnDestroy.
    /// </summary>
    private readonly Action _tapped;
    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    private TimeStringService? _timeStrings;
    private bool _isSubscribed;

    public UiCollectionRewardItem()
    {
        _tapped = () => OnRewardTapped?.Invoke();
    }

    public event Action? OnRewardTapped;

    public Label? LevelText { get; set; }

    public GameObject? LevelRays { get; set; }

    public GameObject? LevelSpeckles { get; set; }

    public GameObject? LevelLine { get; set; }

    public GameObject? LockImage { get; set; }

    public UiReward? RewardConstant { get; set; }

    public RectTransform? SpeechBubbleRect { get; set; }

    public UiSpeechBubble? SpeechBubble { get; set; }

    public RectTransform? SpeechBubbleContent { get; set; }

    public float ChestSpriteYPosition { get; set; } = 8f;

    // The frame is drawn, so each "sprite" of a state is the colour its part takes.
    public Graphic? LeftFrameImage { get; set; }

    public Graphic? ConnectingLineImage { get; set; }

    public Graphic? RightFrameImage { get; set; }

    public Graphic? RewardRays { get; set; }

    public Color ActiveRightFrameSprite { get; set; }

    public Color CompletedLeftFrameSprite { get; set; }

    public Color CompletedLineColour { get; set; }

    public Color CompletedRightFrameSprite { get; set; }

    public Color CompletedRayColour { get; set; }

    public UiRewardState State { get; private set; }

    public List<UiReward> BubbleRewards { get; } = new();

    public RectTransform RectTransform => Host.Ui.RectTransform.Of(GameObject);

    /// <summary>
    /// The level counts from zero and is shown from one, so level 0 reads "1". The connecting line
    /// is hidden on the last row, which has no row after it to lead to.
    /// </summary>
    public void Initialize(int level, UiRewardState state, bool lastRow, TimeStringService timeStrings)
    {
        _timeStrings = timeStrings;
        SpeechBubble?.Hide();
        SpeechBubbleRect?.GameObject.SetActive(false);
        if (LevelText != null)
        {
            LevelText.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        }
        LevelLine?.SetActive(!lastRow);
        SetState(state);
    }

    /// <summary>
    /// The rays, speckles and lock are switched on or off for each state, but colours are only
    /// assigned on Current and Completed. A Locked row therefore keeps the colours its parts
    /// already have.
    /// </summary>
    public void SetState(UiRewardState state)
    {
        State = state;
        LevelRays?.SetActive(state == UiRewardState.Current);
        LevelSpeckles?.SetActive(state == UiRewardState.Current);
        LockImage?.SetActive(state == UiRewardState.Locked);
        if (state == UiRewardState.Current && RightFrameImage != null)
        {
            RightFrameImage.Color = ActiveRightFrameSprite;
        }
        if (state == UiRewardState.Completed)
        {
            SetColor(LeftFrameImage, CompletedLeftFrameSprite);
            SetColor(ConnectingLineImage, CompletedLineColour);
            SetColor(RightFrameImage, CompletedRightFrameSprite);
            SetColor(RewardRays, CompletedRayColour);
        }
        RewardConstant?.SetState(state);
    }

    /// <summary>
    /// Does nothing before Initialize, since the reward cannot be set without the time strings.
    /// </summary>
    public void SetSingleReward(IReward reward)
    {
        if (_timeStrings != null)
        {
            RewardConstant?.SetReward(reward, _timeStrings);
        }
    }

    /// <summary>The icon becomes the chest; its bubble lists the rewards, one icon each in the row's state.</summary>
    public void SetChestRewards(UiRewardState state, IReadOnlyList<string?> sprites, IReadOnlyList<IReward> rewards)
    {
        // Call it once per row, after Initialize: slots are appended to the bubble on each call,
        // and only the event subscription is guarded against repeats.
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(rewards);
        if (RewardConstant != null)
        {
            RewardConstant.SetAsChest();
            var icon = Host.Ui.RectTransform.Of(RewardConstant.GameObject);
            icon.AnchoredPosition = new Vector2(0f, ChestSpriteYPosition);
        }
        // Without bubble content the loop ends at once, and the row still becomes a tappable
        // chest.
        for (var i = 0; i < rewards.Count && SpeechBubbleContent != null; i++)
        {
            var slot = Host.Ui.RectTransform.Create("Reward" + i.ToString(CultureInfo.InvariantCulture), SpeechBubbleContent.Transform);
            slot.SizeDelta = new Vector2(110f, 110f);
            var reward = UiCollectionSliderArt.Reward(slot);
            reward.SetState(state);
            reward.SetReward(rewards[i], _timeStrings!);
            // The sprite list may be shorter than the reward list: with three rewards and two
            // sprites, the third slot gets null.
            reward.SetSprite(i < sprites.Count ? sprites[i] : null);
            BubbleRewards.Add(reward);
        }
        if (!_isSubscribed)
        {
            _isSubscribed = true;
            if (RewardConstant != null)
            {
                RewardConstant.OnRewardTapped += _tapped;
            }
            if (SpeechBubble != null)
            {
                // Deselecting the open bubble raises the same event as a tap on the icon, so one
                // listener that toggles the bubble handles both.
                SpeechBubble.OnDeselectedActiveBubble += _tapped;
            }
        }
    }

    /// <summary>Opens the bubble above or below the row, or closes it when it shows.</summary>
    public async Task SetSpeechBubbleEnable(bool above)
    {
        if (SpeechBubble == null || SpeechBubbleRect == null)
        {
            return;
        }
        // The same call both opens and closes: while the bubble shows, the requested side is
        // ignored and it is only hidden.
        if (SpeechBubble.IsVisible)
        {
            SpeechBubble.Hide();
            SpeechBubbleRect.GameObject.SetActive(false);
            return;
        }
        // Scaled to nothing for one frame, so the bubble is active while it waits but is not seen
        // at its earlier place. The full scale returns only after the pivot and position are set.
        SpeechBubbleRect.Transform.LocalScale = Vector3.Zero;
        SpeechBubbleRect.GameObject.SetActive(true);
        SpeechBubble.Show();
        await HostTask.NextFrame();
        // The pivot goes on the edge nearest the row, so a bubble of any height grows away from
        // the row instead of over it.
        SpeechBubbleRect.Pivot = above ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 1f);
        SpeechBubbleRect.AnchoredPosition = new Vector2(0f, above ? Y_POS_ABOVE : Y_POS_BELOW);
        SpeechBubbleRect.Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroy()
    {
        // Rows that never became chests have nothing to undo.
        if (!_isSubscribed)
        {
            return;
        }
        _isSubscribed = false;
        if (RewardConstant != null)
        {
            RewardConstant.OnRewardTapped -= _tapped;
        }
        if (SpeechBubble != null)
        {
            SpeechBubble.OnDeselectedActiveBubble -= _tapped;
        }
    }

    private static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic != null)
        {
            graphic.Color = color;
        }
    }
}
