/*
 * Builds the conversation screen and carries out the single steps its presenter asks for: placing
 * characters, moving and hiding the bubble, typing text and showing pieces. CreateTemplate makes
 * the object tree and wires it to the view's properties; a property left null makes the steps that
 * need it do nothing. Typing rests on _text, _visibleCharacters and IsCurrentTextCompleted, and
 * ShowTyped copies the first two to the label. DoTypewriterAsync waits on TypeNext once a frame,
 * and the number in _typing lets a newer text end an older wait. Button clicks leave through the
 * events, and the presenter decides what they mean.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.SetPieces;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The conversation screen drawn by code: the world's polaroid and name behind, a character on each side, the speech
/// bubble with its name tag and typing text, and up to three pieces over it. A tap anywhere asks for the next bubble;
/// the skip button ends the conversation.
/// </summary>
public sealed class UiNarrativeDialogView : UiElementView, IUiNarrativeDialogView
{
    /// <summary>
    /// Seconds ClearText waits after emptying the label.
    /// </summary>
    public const float BUBBLE_ANIM_DURATION = 0.1f;
    /// <summary>
    /// Seconds a full stop or comma stays before the next character, in place of the usual time per
    /// character.
    /// </summary>
    public const float PUNCTUATION_HOLD = 0.2f;
    public const int TEXT_FADE_ID = 17001;
    public const int IMAGE_FADE_ID = 17002;
    public const int BUBBLE_DOWN_ID = 17003;
    public const int BUBBLE_UP_ID = 17004;
    public const string NONE_NAME = "None";
    public const float BLUR_AMOUNT = 5f;
    public const float UNBLUR_DURATION = 0.2f;

    /// <summary>
    /// Small enough to be out of sight while the bubble's objects stay active.
    /// </summary>
    public static readonly Vector3 BubbleHiddenScale = new(0.0001f, 0.0001f, 0.0001f);

    private static readonly Color TextColor = new(70, 46, 60, 255);

    // Frame times are sums of frame deltas; the slack is the frame scheduler's, so a character ends its wait in the
    // frame a delay of the same length would.
    private const double TIME_EPSILON = 1e-7;

    private string _text = string.Empty;
    private int _visibleCharacters;
    /// <summary>
    /// Number of the latest typing. Each DoTypewriterAsync call raises it, and a wait holding an
    /// older number ends itself.
    /// </summary>
    private int _typing;
    /// <summary>
    /// Index of the last character whose turn has come, -1 before the first. It can lag behind
    /// _visibleCharacters once a tap has completed the text.
    /// </summary>
    private int _typedIndex;
    private double _nextCharacterAt;
    private Host.Loop.HostTime? _clock;
    /// <summary>
    /// Worked out once in Awake; a later change of CharactersPerSecond has no effect on it.
    /// </summary>
    private float _timePerCharacter;
    /// <summary>
    /// The label's colour as Awake found it, restored after each fade.
    /// </summary>
    private Color _baseColor;
    private Tween? _textTween;
    private Ui.Framework.Styles.BackgroundBlurManager? _blur;

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check.
    /// </summary>
    public event Action<int> OnBubbleUpdated = static _ => { };

    public event Action OnConversationDone = static () => { };

    public event Action OnConversationSkipped = static () => { };

    public event Action OnSkipToNextBubble = static () => { };

    public Label? NarrativeText { get; set; }

    public Label? WorldNameText { get; set; }

    public Label? NameTmp { get; set; }

    public int CharactersPerSecond { get; set; } = 15;

    public float TextFadeTime { get; set; } = 0.2f;

    public float BubbleMoveAnimDuration { get; set; } = 0.15f;

    public float BackgroundBlurDurationSeconds { get; set; } = 0.2f;

    public Ease BubbleMoveUpEase { get; set; } = Ease.InOutCubic;

    public Ease BubbleMoveDownEase { get; set; } = Ease.InOutCubic;

    public UiNarrativeCharacterView? NarrativeCharacterViewLeft { get; set; }

    public UiNarrativeCharacterView? NarrativeCharacterViewRight { get; set; }

    public Button? SkipToNextBubbleButton { get; set; }

    public Button? SkipAllButton { get; set; }

    public GameObject? LeftSpeechPointer { get; set; }

    public GameObject? RightSpeechPointer { get; set; }

    public GameObject? Triangle { get; set; }

    public Image? PolaroidImage { get; set; }

    public RectTransform? BubbleContainer { get; set; }

    public RectTransform? BubbleDown { get; set; }

    public RectTransform? BubbleUp { get; set; }

    public Transform? BubblePivot { get; set; }

    public SetPieceContainer? SetPieceContainerOne { get; set; }

    public SetPieceContainer? SetPieceContainerTwo { get; set; }

    public SetPieceContainer? SetPieceContainerThree { get; set; }

    /// <summary>
    /// Tells a tap's meaning to the presenter: false completes the text, true goes on. Typing sets
    /// it to false; ShowTriangle or a cancelled typing sets it back.
    /// </summary>
    public bool IsCurrentTextCompleted { get; private set; } = true;

    /// <summary>The characters of the current text on show.</summary>
    public int VisibleCharacters => _visibleCharacters;

    public string CurrentText => _text;

    /// <summary>
    /// Elements are placed by fractions of their parent, left, bottom, right, top. A new element
    /// must also be handed to the view in the last block, or its property stays null and is
    /// silently skipped.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiNarrativeDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        // A light shade over the blur keeps the hub's own buttons back behind the conversation.
        BrandLayout.Panel(BrandLayout.Area(rect, "Shade", 0f, 0f, 1f, 1f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.3f), 0f).RaycastTarget = false;
        var frame = BrandLayout.Area(rect, "Polaroid", 0.16f, 0.645f, 0.76f, 0.905f);
        frame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.05f);
        BrandLayout.Panel(frame, new Color(250, 246, 236, 255), 10f).RaycastTarget = false;
        var polaroid = BrandLayout.Area(frame, "Photo", 0.05f, 0.16f, 0.95f, 0.95f).GameObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Color = BrandPalette.WithAlpha(Color.White, 0.95f);
        });
        var worldName = BrandLayout.Text(BrandLayout.Area(frame, "WorldName", 0.05f, 0.01f, 0.95f, 0.15f), string.Empty, 44f, TextColor, UiAlignment.MiddleCenter);
        worldName.RaycastTarget = false;
        // Covers the whole screen. The image in Color.Blank gives the button something for taps to
        // land on, and the panels and texts around it turn RaycastTarget off to let taps through.
        var tap = BrandLayout.Area(rect, "SkipToNextBubble", 0f, 0f, 1f, 1f);
        tap.GameObject.AddComponent<Image>(i => i.Color = Color.Blank);
        var tapButton = tap.GameObject.AddComponent<Button>();
        var left = Character(rect, "LeftCharacter", -1f);
        var right = Character(rect, "RightCharacter", 1f);
        // The three containers share this area; AnimateSpritesIn picks the one built for the
        // number of pieces.
        var pieces = BrandLayout.Area(rect, "SetPieces", 0.1f, 0.535f, 0.9f, 0.64f);
        var one = Container(pieces, 1);
        var two = Container(pieces, 2);
        var three = Container(pieces, 3);
        var container = BrandLayout.Area(rect, "BubbleContainer", 0.05f, 0.31f, 0.95f, 0.49f);
        // Marks without size that only give a height. BubbleUp at 0.4 is the middle of the
        // container's 0.31 to 0.49, and BubbleDown lies 0.04 lower; if the container is moved,
        // both marks must follow, or the first move makes the bubble jump.
        var up = BrandLayout.Area(rect, "BubbleUp", 0.5f, 0.4f, 0.5f, 0.4f);
        var down = BrandLayout.Area(rect, "BubbleDown", 0.5f, 0.36f, 0.5f, 0.36f);
        // Hiding scales the pivot while moving shifts the container, so the two do not disturb
        // each other.
        var pivot = BrandLayout.Area(container, "BubblePivot", 0f, 0f, 1f, 1f);
        // The negative bottom edge lets the pointer stick out below the bubble; PointTail shows
        // one pointer at a time.
        var leftPointer = BrandLayout.Area(pivot, "LeftSpeechPointer", 0.14f, -0.14f, 0.24f, 0.1f);
        BrandLayout.Panel(leftPointer, BrandPalette.CREAM, 8f).RaycastTarget = false;
        leftPointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        var rightPointer = BrandLayout.Area(pivot, "RightSpeechPointer", 0.76f, -0.14f, 0.86f, 0.1f);
        BrandLayout.Panel(rightPointer, BrandPalette.CREAM, 8f).RaycastTarget = false;
        rightPointer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f);
        BrandLayout.Panel(BrandLayout.Area(pivot, "Rim", 0f, 0f, 1f, 1f), BrandPalette.GOLD, 46f).RaycastTarget = false;
        var face = BrandLayout.Area(pivot, "Face", 0f, 0f, 1f, 1f);
        // Eight units in from each side, which leaves the gold panel behind visible as a rim.
        face.OffsetMin = new Vector2(8f, 8f);
        face.OffsetMax = new Vector2(-8f, -8f);
        BrandLayout.Panel(face, BrandPalette.CREAM, 40f).RaycastTarget = false;
        var text = BrandLayout.Text(BrandLayout.Area(face, "Text", 0.05f, 0.08f, 0.95f, 0.8f), string.Empty, 46f, TextColor, UiAlignment.UpperLeft, wrap: true);
        text.RaycastTarget = false;
        var tag = BrandLayout.Area(pivot, "NameTag", 0.05f, 1.01f, 0.42f, 1.24f);
        BrandLayout.Panel(tag, BrandPalette.GOLD, 26f).RaycastTarget = false;
        // One graphic to an object: the text stands on a child of its panel.
        var name = BrandLayout.Text(BrandLayout.Area(tag, "Name", 0f, 0f, 1f, 1f), string.Empty, 40f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        name.RaycastTarget = false;
        var triangle = BrandLayout.Area(face, "Triangle", 0.88f, 0.04f, 0.97f, 0.24f);
        // The font has no arrow: the continue mark is a small diamond.
        var mark = BrandLayout.Area(triangle, "Mark", 0.5f, 0.5f, 0.5f, 0.5f);
        mark.SizeDelta = new Vector2(20f, 20f);
        mark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        BrandLayout.Panel(mark, BrandPalette.WINE, 3f).RaycastTarget = false;
        // Under the top bar, which stays over every dialog.
        var skip = BrandLayout.Area(rect, "SkipAll", 0.79f, 0.855f, 0.97f, 0.895f);
        // Keeps its RaycastTarget, unlike the decoration, because the skip button has to catch
        // taps.
        BrandLayout.Panel(skip, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.8f), 30f);
        var skipButton = skip.GameObject.AddComponent<Button>();
        BrandLayout.Localized(BrandLayout.Area(skip, "Label", 0f, 0f, 1f, 1f), "HubStrings", "Narrative_Skip", 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter)
            .RaycastTarget = false;
        root.AddComponent<UiNarrativeDialogView>(view =>
        {
            view.NarrativeText = text;
            view.WorldNameText = worldName;
            view.NameTmp = name;
            view.NarrativeCharacterViewLeft = left;
            view.NarrativeCharacterViewRight = right;
            view.SkipToNextBubbleButton = tapButton;
            view.SkipAllButton = skipButton;
            view.LeftSpeechPointer = leftPointer.GameObject;
            view.RightSpeechPointer = rightPointer.GameObject;
            view.Triangle = triangle.GameObject;
            view.PolaroidImage = polaroid;
            view.BubbleContainer = container;
            view.BubbleDown = down;
            view.BubbleUp = up;
            view.BubblePivot = pivot.Transform;
            view.SetPieceContainerOne = one;
            view.SetPieceContainerTwo = two;
            view.SetPieceContainerThree = three;
        });
    });

    /// <summary>The world behind blurs while the conversation is open; without a global volume there is no blur to ask for.</summary>
    public void Construct(Ui.Framework.Styles.BackgroundBlurManager? blur = null) => _blur = blur;

    /// <summary>
    /// Layout for the first bubble, without tweens. The bubble is left shrunk, so ShowBubble must
    /// follow before any text can be seen.
    /// </summary>
    public void SetCharacterViewInitialState(NarrativeConversationBubble bubble, Sprite? left, Sprite? right)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        if (BubblePivot != null)
        {
            BubblePivot.LocalScale = BubbleHiddenScale;
        }
        // A side without a character is switched off; AnimateCharacterIn or SetCharacterState
        // switches it on when one comes.
        Side(NarrativeSpeakerPosition.Left)?.GameObject.SetActive(bubble.LeftCharacterSo != null);
        Side(NarrativeSpeakerPosition.Right)?.GameObject.SetActive(bubble.RightCharacterSo != null);
        if (bubble.LeftCharacterSo != null)
        {
            NarrativeCharacterViewLeft?.SetSprite(left);
            NarrativeCharacterViewLeft?.Appear(bubble.NarrativeSpeakerPosition == NarrativeSpeakerPosition.Left);
        }
        if (bubble.RightCharacterSo != null)
        {
            NarrativeCharacterViewRight?.SetSprite(right);
            NarrativeCharacterViewRight?.Appear(bubble.NarrativeSpeakerPosition == NarrativeSpeakerPosition.Right);
        }
        PointTail(bubble.NarrativeSpeakerPosition);
    }

    public void AnimateCharacterOut(NarrativeSpeakerPosition side) => Side(side)?.AnimateOut();

    public void SetCharacterSprite(NarrativeSpeakerPosition side, Sprite? sprite) => Side(side)?.SetSprite(sprite);

    public void AnimateCharacterIn(NarrativeSpeakerPosition side, bool speaker)
    {
        var view = Side(side);
        // Switched on first, since the first bubble's layout may have turned this side off.
        view?.GameObject.SetActive(true);
        view?.AnimateIn(speaker);
    }

    public void SetCharacterState(NarrativeSpeakerPosition side, bool speaker)
    {
        var view = Side(side);
        if (view == null)
        {
            return;
        }
        view.GameObject.SetActive(true);
        if (speaker)
        {
            view.SetAsSpeaker();
            // Only the speaker's call turns the tail, so it does not matter which side is updated
            // first.
            PointTail(side);
        }
        else
        {
            view.SetAsListener();
        }
    }

    public async Task TweenTextColorAsync(int bubbleIndex, CancellationToken cancellationToken)
    {
        if (NarrativeText == null)
        {
            return;
        }
        // Two fades on one label would fight over its colour.
        _textTween?.Kill();
        var label = NarrativeText;
        var faded = BrandPalette.WithAlpha(_baseColor, 0f);
        // The first bubble has nothing to fade, so it takes 0 seconds. On completion the full
        // colour comes back, or the next text would be typed transparent; the old text must be
        // cleared before, or it would reappear then.
        var tween = label.ColorTo(faded, bubbleIndex == 0 ? 0f : TextFadeTime).WithId(TEXT_FADE_ID).OnComplete(() => label.Color = _baseColor);
        _textTween = tween;
        await tween.ToTask(cancellationToken);
    }

    public async Task DoTypewriterAsync(string text, int bubbleIndex, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Taken before the token is checked, so even a cancelled call ends an older typing.
        var typing = ++_typing;
        IsCurrentTextCompleted = false;
        _visibleCharacters = 0;
        // Cancelled before it began: the old text stays in _text, no event is raised, and the
        // bubble counts as complete.
        if (cancellationToken.IsCancellationRequested)
        {
            IsCurrentTextCompleted = true;
            return;
        }
        Triangle?.SetActive(false);
        _text = text;
        ShowTyped();
        // Raised once the new text is in place and before its first character shows.
        OnBubbleUpdated(bubbleIndex);
        // Nothing to wait for. The flag is still false here and turns true when the caller shows
        // the triangle, as after a typed text.
        if (text.Length == 0)
        {
            return;
        }
        // One wait for the whole text, checked once a frame where the scheduler ends its delays: a character shows in
        // the frame its delay would have ended, and no character costs a wait, a task or a string of its own.
        _clock = Time;
        _typedIndex = -1;
        // Called once directly, so the first character shows now and not at the first check of the
        // wait.
        TypeNext(typing);
        try
        {
            await HostTask.WaitUntil(() => TypeNext(typing), cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // If a newer text is already typing, the flag belongs to it; setting it here would let
            // a tap skip that text half typed.
            if (typing == _typing)
            {
                IsCurrentTextCompleted = true;
            }
        }
    }

    /// <summary>Shows the next character once the wait after the last one is over; true when the text's last wait is over.</summary>
    private bool TypeNext(int typing)
    {
        // A newer text took the bubble over: this one's wait ends and leaves the bubble alone.
        if (typing != _typing)
        {
            return true;
        }
        var now = _clock!.Time;
        // At 15 characters a second "Hi." shows H at 0 s, i at about 0.067 s and the stop at about
        // 0.133 s; the hold ends at about 0.333 s and the wait is over. Each call shows at most
        // one character, so typing is not faster than one a frame.
        if (_typedIndex >= 0 && now + TIME_EPSILON < _nextCharacterAt)
        {
            return false;
        }
        _typedIndex++;
        if (_typedIndex >= _text.Length)
        {
            return true;
        }
        // After a tap has completed the text all of it is visible, and the count must not shrink:
        // with 40 characters completed at the 10th, the index walks on but the label stays at 40.
        if (_visibleCharacters <= _typedIndex)
        {
            _visibleCharacters = _typedIndex + 1;
            ShowTyped();
        }
        // Only these two marks hold for 0.2 s; other characters, '!' and '?' among them, take the
        // usual time.
        var wait = _text[_typedIndex] is '.' or ',' ? PUNCTUATION_HOLD : _timePerCharacter;
        _nextCharacterAt = now + Math.Max(0, (double)wait);
        return false;
    }

    /// <summary>The bubble's text in another language: what is typed so far stays typed, all of it once the bubble is complete.</summary>
    public void ReplaceText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = text;
        // The typing goes on in the new text from the same index. With 30 characters typed and a
        // new text of 20, all 20 show, and the next turn finds the index past the end and
        // finishes.
        _visibleCharacters = IsCurrentTextCompleted ? text.Length : Math.Min(_visibleCharacters, text.Length);
        ShowTyped();
    }

    public void SetNameTagText(string text)
    {
        if (NameTmp != null)
        {
            NameTmp.Text = text;
        }
    }

    /// <summary>
    /// Shows the whole text at once and marks it complete. The typing wait is not stopped; it runs
    /// on without changing the label until it ends or is cancelled.
    /// </summary>
    public void CompleteCurrentBubble()
    {
        _visibleCharacters = _text.Length;
        ShowTyped();
        ShowTriangle();
    }

    /// <summary>
    /// A cancelled token gives a finished task, not an exception, so callers have to look at the
    /// token themselves.
    /// </summary>
    public Task DoMoveBubbleDown(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return Task.CompletedTask;
        }
        Triangle?.SetActive(false);
        return MoveBubble(BubbleDown, BubbleMoveDownEase, BUBBLE_DOWN_ID, cancellationToken);
    }

    public Task DoMoveBubbleUp(CancellationToken cancellationToken) => MoveBubble(BubbleUp, BubbleMoveUpEase, BUBBLE_UP_ID, cancellationToken);

    public void HideBubble(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }
        Triangle?.SetActive(false);
        if (BubblePivot != null)
        {
            BubblePivot.LocalScale = BubbleHiddenScale;
        }
    }

    /// <summary>
    /// A cancelled sequence must not bring back a bubble that a newer one has hidden.
    /// </summary>
    public void ShowBubble(CancellationToken cancellationToken)
    {
        if (!cancellationToken.IsCancellationRequested && BubblePivot != null)
        {
            BubblePivot.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The text goes at once and the wait follows. A cancellation during the wait reaches the
    /// caller as an exception, which the presenter's Quietly catches.
    /// </summary>
    public async Task ClearText(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return;
        }
        _text = string.Empty;
        _visibleCharacters = 0;
        ShowTyped();
        await HostTask.Delay(BUBBLE_ANIM_DURATION, cancellationToken);
    }

    /// <summary>
    /// Also marks the text complete, even without a Triangle object, so the next tap goes on to the
    /// next bubble.
    /// </summary>
    public void ShowTriangle()
    {
        Triangle?.SetActive(true);
        IsCurrentTextCompleted = true;
    }

    public Task AnimateSpritesIn(IReadOnlyList<NarrativeSubjectData> subjectData, CancellationToken cancellationToken)
    {
        if (subjectData == null)
        {
            throw new ArgumentNullException(nameof(subjectData), "subjectData is null");
        }
        // One, two or three pieces are allowed. Zero throws as well, so callers must leave the
        // call out when there are none.
        var container = subjectData.Count switch
        {
            1 => SetPieceContainerOne,
            2 => SetPieceContainerTwo,
            3 => SetPieceContainerThree,
            _ => throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "subjectData contained an improper amount of records ({0})", subjectData.Count)),
        };
        if (container == null)
        {
            return Task.CompletedTask;
        }
        container.GameObject.SetActive(true);
        using var fades = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        // Piece i goes into slot i; the container chosen above was built with exactly this many
        // slots.
        for (var i = 0; i < subjectData.Count; i++)
        {
            var subject = subjectData[i];
            container.SetSprite(i, subject.Sprite);
            container.SetIsPremium(i, subject.GlowColor, subject.IsPremium);
            if (subject.State == NarrativeSubjectState.Silhouette)
            {
                container.ShowPieceSilhouette(i, fades);
            }
            else
            {
                container.ShowPieceRegular(i, fades);
            }
        }
        return Task.CompletedTask;
    }

    public void ShowPolaroidImage(Sprite? sprite)
    {
        if (PolaroidImage != null)
        {
            PolaroidImage.Sprite = sprite;
        }
    }

    public void SetWorldName(string worldName)
    {
        if (WorldNameText != null)
        {
            // Invariant rules keep the capitals independent of the device's culture: "Island"
            // becomes "ISLAND" under Turkish settings too.
            WorldNameText.Text = worldName.ToUpperInvariant();
        }
    }

    protected override void Awake()
    {
        // Speeds below 1 count as 1, which rules out a division by zero. The default of 15 gives
        // about 0.067 seconds.
        _timePerCharacter = 1f / Math.Max(CharactersPerSecond, 1);
        // Read before any fade has changed the label's colour.
        _baseColor = NarrativeText?.Color ?? TextColor;
        // The containers stay off until AnimateSpritesIn turns on the one it needs.
        SetPieceContainerOne?.GameObject.SetActive(false);
        SetPieceContainerTwo?.GameObject.SetActive(false);
        SetPieceContainerThree?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Handlers go on here and off in OnDisable, so enabling the view again does not make one tap
    /// count twice. The blur starts only if Construct has already supplied the manager.
    /// </summary>
    protected override void OnEnable()
    {
        if (SkipToNextBubbleButton != null)
        {
            SkipToNextBubbleButton.Clicked += RaiseSkipToNextBubble;
        }
        if (SkipAllButton != null)
        {
            SkipAllButton.Clicked += RaiseSkipAll;
        }
        _blur?.BlurBackgroundAsync(BLUR_AMOUNT, 0f, BackgroundBlurDurationSeconds).Forget();
    }

    protected override void OnDisable()
    {
        if (SkipToNextBubbleButton != null)
        {
            SkipToNextBubbleButton.Clicked -= RaiseSkipToNextBubble;
        }
        if (SkipAllButton != null)
        {
            SkipAllButton.Clicked -= RaiseSkipAll;
        }
        // Started without waiting, like the blur itself, so closing is not held up by it.
        _blur?.UnblurBackgroundAsync(UNBLUR_DURATION).Forget();
    }

    /// <summary>
    /// Otherwise the fade could still write to the label after the view is gone.
    /// </summary>
    protected override void OnDestroy() => _textTween?.Kill();

    /// <summary>
    /// Mirrors one layout by the sign of side, -1 for left and 1 for right. The left character
    /// speaks at x -250, listens at -320 and 30 lower, and leaves to -900.
    /// </summary>
    private static UiNarrativeCharacterView Character(RectTransform parent, string name, float side)
    {
        var rect = BrandLayout.Area(parent, name, 0.5f, 0.02f, 0.5f, 0.02f);
        // The pivot is at the middle of the bottom edge, so a listener shrinks towards its feet
        // and does not float.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(460f, 560f);
        var image = rect.GameObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var active = new Vector2(side * 250f, 0f);
        return rect.GameObject.AddComponent<UiNarrativeCharacterView>(view =>
        {
            view.Image = image;
            view.RectTransform = rect;
            view.ActivePosition = active;
            view.InactivePosition = new Vector2(side * 320f, -30f);
            view.OutOfScreenPosition = new Vector2(side * 900f, -30f);
        });
    }

    private static SetPieceContainer Container(RectTransform parent, int count)
    {
        var area = BrandLayout.Area(parent, "SetPieceContainer" + count, 0f, 0f, 1f, 1f);
        var container = area.GameObject.AddComponent<SetPieceContainer>();
        // Equal columns with a margin of 0.04 on each side. For three pieces a column is about
        // 0.333 wide, and slot 1 runs from about 0.373 to 0.627.
        var width = 1f / count;
        for (var i = 0; i < count; i++)
        {
            var slot = BrandLayout.Area(area, "SetPiece" + i, i * width + 0.04f, 0.02f, (i + 1) * width - 0.04f, 0.98f);
            // Starts transparent, so the slot stays unseen until its Alpha is raised.
            var group = slot.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
            var glow = BrandLayout.Area(slot, "Glow", 0f, 0f, 1f, 1f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
            BrandLayout.Panel(BrandLayout.Area(slot, "Back", 0.1f, 0.05f, 0.9f, 0.95f), BrandPalette.WithAlpha(BrandPalette.CREAM, 0.9f), 40f).RaycastTarget = false;
            var picture = BrandLayout.Area(slot, "Picture", 0.15f, 0.1f, 0.85f, 0.9f).GameObject.AddComponent<Image>(p =>
            {
                p.RaycastTarget = false;
                p.PreserveAspect = true;
            });
            var piece = slot.GameObject.AddComponent<NarrativeSetPiece>(p =>
            {
                p.CanvasGroup = group;
                p.SetPiece = picture;
                p.Glow = glow;
            });
            container.SetPieces.Add(piece);
            // A plus stands on the border between two columns, so three pieces get two signs and a
            // single piece none. For three pieces the first runs from about 0.303 to 0.363.
            if (i > 0)
            {
                var plus = BrandLayout.Area(area, "Plus" + i, i * width - 0.03f, 0.35f, i * width + 0.03f, 0.65f);
                var plusGroup = plus.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
                BrandLayout.Shadowed(plus, "+", 60f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
                container.Plus.Add(plusGroup);
            }
        }
        return container;
    }

    /// <summary>
    /// Any value but Left gives the right view, None included, so callers should pass only Left or
    /// Right.
    /// </summary>
    private UiNarrativeCharacterView? Side(NarrativeSpeakerPosition side) =>
        side == NarrativeSpeakerPosition.Left ? NarrativeCharacterViewLeft : NarrativeCharacterViewRight;

    /// <summary>
    /// With no speaker both pointers stay as they were.
    /// </summary>
    private void PointTail(NarrativeSpeakerPosition speaker)
    {
        if (speaker == NarrativeSpeakerPosition.None)
        {
            return;
        }
        LeftSpeechPointer?.SetActive(speaker == NarrativeSpeakerPosition.Left);
        RightSpeechPointer?.SetActive(speaker == NarrativeSpeakerPosition.Right);
    }

    private async Task MoveBubble(RectTransform? mark, Ease ease, int id, CancellationToken cancellationToken)
    {
        if (BubbleContainer == null || mark == null)
        {
            return;
        }
        // Takes only the height from the mark; the bubble keeps its other coordinates.
        var target = BubbleContainer.Transform.Position with { Y = mark.Transform.Position.Y };
        var tween = BubbleContainer.Transform.MoveTo(target, BubbleMoveAnimDuration).WithEase(ease).WithId(id);
        // A cancelled move is killed where it stands, and the next one starts from that height.
        await tween.ToTask(cancellationToken, TweenCancelBehaviour.Kill);
    }

    /// <summary>
    /// The one place that writes the typed text to the label. Callers change _text or
    /// _visibleCharacters first and then call this.
    /// </summary>
    private void ShowTyped()
    {
        if (NarrativeText == null)
        {
            return;
        }
        // The label lays the whole text out and draws its first characters: the hidden rest keeps its place, so the
        // lines do not reflow while they type.
        NarrativeText.Text = _text;
        // The count is capped at the text's length, so it stays valid when a shorter text has
        // replaced a longer one.
        NarrativeText.MaxVisibleCharacters = Math.Min(_visibleCharacters, _text.Length);
    }

    private void RaiseSkipToNextBubble() => OnSkipToNextBubble();

    private void RaiseSkipAll()
    {
        // The order matters: the done event makes the presenter finish, and after that it ignores
        // a skip, so the skip would go unreported.
        OnConversationSkipped();
        OnConversationDone();
    }
}
