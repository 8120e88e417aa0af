/*
 * Builds the gathering card and runs its counter. Awake hides the continue button;
 * StartSearchingForPlayersAnimation then shows 1, waits, and starts the ring's clip together with
 * a tween from 1 to the field's size. Tween updates write the rounded number and request the tick
 * sound, while completion writes the exact total and reveals continue. Construct has to come
 * before the count for the ticks to be heard. Destroying the view cancels the waits through its
 * token and kills the tween.
 */
using System.Globalization;
using System.Numerics;
using Host.Animation;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>
/// The field gathering: the player's avatar with others circling in behind it while the counter runs from 1 to the
/// field's size with a tick per step; continue shows only when the count is done.
/// </summary>
public sealed class UiSkyTrialsFindingPlayersDialogView : UiElementView
{
    public const string AVATAR_LOADING_ANIMATION_NAME = "Anim_AvatarLoading_Sequence";
    /// <summary>
    /// The loading clip's curves end at this time, and the counter takes the same length when the
    /// animation player or its clip is missing.
    /// </summary>
    public const float AVATAR_LOADING_LENGTH = 2.4f;
    public const int COUNTER_TWEEN_ID = 8301;
    /// <summary>
    /// The count comes first, then the field's size: 7 of 100 reads "7  /  100".
    /// </summary>
    public const string COUNTER_FORMAT = "{0}  /  {1}";
    public const string HEADER_KEY = "SkyTrials_FindingPlayers_Header";
    public const string CONTINUE_KEY = "SkyTrials_Continue";
    public const int CIRCLING_AVATARS = 6;
    public const float RING_SIZE = 430f;

    private readonly ButtonListener _continueListener = new();
    private ISoundGroupPlayer? _sounds;
    /// <summary>
    /// Null until the opening delay is over; kept so that OnDestroy can kill a count still running.
    /// </summary>
    private Tween? _counter;
    private int _total;
    private int _count;

    public event Action? ContinueButtonClicked;

    /// <summary>
    /// Raised when the counter first shows 1, before the delay, so a subscriber has to be in place
    /// before the animation is started.
    /// </summary>
    public event Action? OnStart;

    /// <summary>
    /// Raised after the total is written and the continue button is active, so handlers find the
    /// finished state.
    /// </summary>
    public event Action? OnCounterAnimCompleted;

    public Button? ContinueButton { get; set; }

    public RectTransform? ContinueButtonContainer { get; set; }

    public RectTransform? ContinueButtonGraphics { get; set; }

    public Label? PlayerFindText { get; set; }

    /// <summary>Slow at first and at the end, quick through the middle: the field fills in a rush.</summary>
    public KeyframeCurve PlayerCountAnimationCurve { get; set; } =
        new(new Keyframe(0f, 0f, 0f, 0.6f), new Keyframe(0.5f, 0.5f, 1.6f, 1.6f), new Keyframe(1f, 1f, 0.6f, 0f));

    public float CounterDelay { get; set; } = 0.3f;

    public UiPlayerAvatarView? PlayerIcon { get; set; }

    public AnimationPlayer? AvatarLoadingAnimation { get; set; }

    public string FindingPlayersSfx { get; set; } = SkyTrialsSounds.FINDING_PLAYERS;

    /// <summary>
    /// Turns true after the counter tween's task has been awaited, not when the tween is started.
    /// </summary>
    public bool IsAnimationDone { get; private set; }

    /// <summary>The number the counter shows.</summary>
    public int Count => _count;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSkyTrialsFindingPlayersDialog), root =>
    {
        var rect = SkyTrialsDialogParts.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.72f);
        var header = BrandDialog.Header(card, 0.84f, 0.97f);
        BrandDialog.Localize(header, SkyTrialsDialogParts.TABLE, HEADER_KEY);

        var circle = BrandLayout.Area(card, "AvatarLoading", 0.2f, 0.3f, 0.8f, 0.84f);
        var ring = BrandLayout.Area(circle, "Ring", 0.5f, 0.5f, 0.5f, 0.5f);
        // The ring's anchors meet in one point, so its size comes from SizeDelta and it stays
        // square whatever the card's proportions.
        ring.SizeDelta = new Vector2(RING_SIZE, RING_SIZE);
        for (var i = 0; i < CIRCLING_AVATARS; i++)
        {
            // Spreads the seats evenly over a full turn, 60 degrees apart for six. Seat 0 has
            // angle 0 and centre (0.9, 0.5), so it spans 0.8 to 1.0 across and 0.4 to 0.6 up: the
            // radius of 0.4 plus half a seat just reaches the ring's edge.
            var angle = i * MathF.Tau / CIRCLING_AVATARS;
            var x = 0.5f + MathF.Cos(angle) * 0.4f;
            var y = 0.5f + MathF.Sin(angle) * 0.4f;
            var seat = BrandLayout.Area(ring, "Seat" + i.ToString(CultureInfo.InvariantCulture), x - 0.1f, y - 0.1f, x + 0.1f, y + 0.1f);
            BrandLayout.Panel(seat, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.35f), 30f).RaycastTarget = false;
            var picture = BrandLayout.Area(seat, "Avatar", 0.1f, 0.1f, 0.9f, 0.9f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
            // The index wraps at the number of pictures, so a seat cannot ask for one past the
            // last: seat 5 wants picture 6, which becomes 0 if there are just six.
            picture.Key = PictureArt.AVATARS + ((i + 1) % PictureArt.AVATAR_COUNT).ToString(CultureInfo.InvariantCulture);
        }
        // Does not play by itself: the clip has to start together with the counter, after the
        // delay.
        var player = ring.GameObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(LoadingClip());

        // Parented to the circle, not the ring, so the player's own avatar neither turns nor
        // pulses with the others.
        var avatar = GameObject.Instantiate(UiPlayerAvatarView.CreateTemplate(200f), circle.Transform).GetComponent<UiPlayerAvatarView>()!;
        var avatarRect = RectTransform.Of(avatar.GameObject);
        avatarRect.AnchorMin = new Vector2(0.5f, 0.5f);
        avatarRect.AnchorMax = new Vector2(0.5f, 0.5f);

        var count = BrandLayout.Text(BrandLayout.Area(card, "PlayerFindText", 0.1f, 0.19f, 0.9f, 0.3f), string.Empty, 64f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var container = BrandLayout.Area(card, "ContinueButtonContainer", 0.25f, 0.03f, 0.75f, 0.17f);
        var (button, label) = BrandDialog.Button(container, "ContinueButton", primary: true, 0f, 0f, 1f, 1f);
        BrandDialog.Localize(label, SkyTrialsDialogParts.TABLE, CONTINUE_KEY);
        var graphics = RectTransform.Of(button.GameObject);
        root.AddComponent<UiSkyTrialsFindingPlayersDialogView>(view =>
        {
            view.ContinueButton = button;
            view.ContinueButtonContainer = container;
            view.ContinueButtonGraphics = graphics;
            view.PlayerFindText = count;
            view.PlayerIcon = avatar;
            view.AvatarLoadingAnimation = player;
        });
    });

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    public Button? GetContinueButton() => ContinueButton;

    public RectTransform? GetContinueButtonContainer() => ContinueButtonContainer;

    public void UpdatePlayerProfileAvatar(AvatarData? avatarData) => PlayerIcon?.Initialize(avatarData);

    public async Task StartSearchingForPlayersAnimation(int totalPlayers)
    {
        var token = DestroyCancellationToken;
        // Set before the first SetCount, which prints the total beside the count.
        _total = totalPlayers;
        SetCount(1);
        OnStart?.Invoke();
        await HostTask.Delay(CounterDelay, token);
        SetCount(1);
        var length = AVATAR_LOADING_LENGTH;
        if (AvatarLoadingAnimation != null)
        {
            // The clip's own length wins, so the count and the turning ring end together even if
            // another clip is registered under this name.
            length = AvatarLoadingAnimation.GetClip(AVATAR_LOADING_ANIMATION_NAME)?.Length ?? length;
            AvatarLoadingAnimation.Play(AVATAR_LOADING_ANIMATION_NAME);
        }
        // The value runs evenly in number but is shaped by the curve in time. The link to the game
        // object and the kill in OnDestroy both tie the tween to the view's life.
        _counter = TweenRunner.Of(Loop).Value(1f, totalPlayers, length, OnCounterUpdate)
            .WithEase(PlayerCountAnimationCurve)
            .WithId(COUNTER_TWEEN_ID)
            .LinkTo(GameObject)
            .OnComplete(OnCounterComplete);
        await _counter.ToTask(token);
        IsAnimationDone = true;
    }

    protected override void Awake()
    {
        _continueListener.Listen(ContinueButton, RaiseContinue);
        // The button and its graphics are the same object in this template but can be assigned
        // separately, so both are hidden here and both are shown on completion.
        ContinueButton?.GameObject.SetActive(false);
        ContinueButtonGraphics?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _continueListener.Stop();
        _counter?.Kill();
    }

    private static AnimationClip LoadingClip()
    {
        var clip = new AnimationClip(AVATAR_LOADING_ANIMATION_NAME);
        // One full turn at constant speed, ending at the angle it began with.
        clip.SetCurve(string.Empty, AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, AVATAR_LOADING_LENGTH, -360f));
        // The scale keys go from 0.6 to 1.05 at 0.4, then to 1 at 2.1, and hold 1 until the end at
        // 2.4. X and Y share the curve, which keeps the ring round.
        var pulse = new KeyframeCurve(new Keyframe(0f, 0.6f), new Keyframe(0.4f, 1.05f), new Keyframe(AVATAR_LOADING_LENGTH - 0.3f, 1f),
            new Keyframe(AVATAR_LOADING_LENGTH, 1f));
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleX, pulse);
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleY, pulse);
        return clip;
    }

    private void OnCounterUpdate(float value)
    {
        // Rounds rather than truncates: 2.6 shows 3, where a plain cast would show 2.
        SetCount((int)MathF.Round(value));
        _sounds?.PlaySoundGroup(FindingPlayersSfx, 1f);
    }

    private void OnCounterComplete()
    {
        // Writes the exact total, whatever the last update rounded to.
        SetCount(_total);
        ContinueButton?.GameObject.SetActive(true);
        ContinueButtonGraphics?.GameObject.SetActive(true);
        OnCounterAnimCompleted?.Invoke();
    }

    private void SetCount(int count)
    {
        // Recorded even without a label, so Count stays right.
        _count = count;
        if (PlayerFindText != null)
        {
            PlayerFindText.Text = string.Format(CultureInfo.InvariantCulture, COUNTER_FORMAT, count, _total);
        }
    }

    private void RaiseContinue() => ContinueButtonClicked?.Invoke();
}
