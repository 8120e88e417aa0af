/*
 * Steers one story conversation from its first bubble to the closing of the dialog. StartAsync
 * fills in the background and starts the first bubble; after that, taps reported by the view reach
 * OnSkipToNextBubble, which picks one of three sequences, and each sequence ends in TypeBubble.
 * BubbleIndex tells them which bubble to read, _canSkipBubble shuts out taps while a bubble is
 * prepared, and the token from BeginBubble stops a sequence that is no longer wanted. The last tap
 * and the skip button both end in FinishConversation, which does its work once.
 */
using Host.Container;
using Host.Drawing;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Runs a conversation bubble by bubble: each new bubble cancels the one before, lays the characters out, moves or
/// hides the bubble by how the speaker changed, shows its pieces (<see cref="NarrativeSubjects"/>) and types its text. A tap completes the typing or
/// goes on; the skip button ends the conversation and is reported.
/// </summary>
public sealed class UiNarrativeDialogPresenter : UiElementPresenter, IAsyncStartable, IDisposable
{
    public const float SHOW_BUBBLE_DELAY = 0.3f;
    public const float FIRST_BUBBLE_DELAY = 0.5f;

    private readonly UiNarrativeDialog _handle;
    private readonly IUiNarrativeDialogView _view;
    private readonly UiNarrativeDialogParameters _parameters;
    private readonly HomeTutorialEvents _tutorialEvents;
    private readonly IInputBlockerService _inputBlocker;
    private readonly ITracker _tracker;
    private readonly WorldProvider _worlds;
    private readonly ILocalizationService _localization;
    private readonly IAssetProvider _assets;
    private readonly NarrativeSubjects _subjects;
    private readonly ILogger _logger;
    private readonly NarrativeConversation _conversation;
    /// <summary>
    /// One handle for each load started, failed ones included; Dispose gives back those still
    /// valid.
    /// </summary>
    private readonly List<AssetLoadHandle<Sprite>> _handles = new();
    /// <summary>
    /// Pictures by asset key. A null value means there was no picture, and the load is not tried
    /// again.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Action<int> _onBubbleUpdated;
    private readonly Action _onDone;
    private readonly Action _onSkipped;
    private readonly Action _onTap;
    private CancellationTokenSource? _activeCancelToken;
    /// <summary>
    /// The bubble last reported as started; FinishConversation reports it as completed.
    /// </summary>
    private int _lastStepIndex;
    /// <summary>
    /// False from BeginBubble until the bubble is ready for taps.
    /// </summary>
    private bool _canSkipBubble;
    private bool _finished;

    public UiNarrativeDialogPresenter(UiNarrativeDialog handle, UiNarrativeDialogView view, UiNarrativeDialogParameters parameters,
        HomeTutorialEvents tutorialEvents, IInputBlockerService inputBlocker, ITracker tracker, WorldProvider worlds, ILocalizationService localization,
        IAssetProvider assets, ILoggerFactory loggerFactory, NarrativeSubjects subjects)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _tutorialEvents = tutorialEvents;
        _inputBlocker = inputBlocker;
        _tracker = tracker;
        _worlds = worlds;
        _localization = localization;
        _assets = assets;
        _subjects = subjects;
        _logger = loggerFactory.Create<UiNarrativeDialogPresenter>();
        _conversation = parameters.NarrativeConversationSo.GetNarrativeConversation();
        _onBubbleUpdated = OnBubbleUpdated;
        _onDone = FinishConversation;
        _onSkipped = OnConversationSkipped;
        _onTap = OnSkipToNextBubble;
        // Subscribed already in the constructor, so Dispose must run, or the view goes on calling
        // this presenter.
        _view.OnBubbleUpdated += _onBubbleUpdated;
        _view.OnConversationDone += _onDone;
        _view.OnConversationSkipped += _onSkipped;
        _view.OnSkipToNextBubble += _onTap;
    }

    /// <summary>The bubble on screen.</summary>
    public int BubbleIndex { get; private set; }

    public bool CanSkipBubble => _canSkipBubble;

    public override bool ShouldShowBackgroundTint() => false;

    public async Task StartAsync(CancellationToken cancellation)
    {
        if (_parameters.WorldName != null)
        {
            _view.SetWorldName(_localization.GetString(_parameters.WorldName));
        }
        // The dialog takes taps through the hub's screen-wide block.
        (_inputBlocker as InputBlockerService)?.ForceAllowInput();
        if (_parameters.MemoryData is { } memory)
        {
            _view.ShowPolaroidImage(await LoadSprite(memory.UnlockedPolaroidImage));
        }
        // The dialog may have been cancelled while the picture loaded.
        if (cancellation.IsCancellationRequested)
        {
            return;
        }
        // Not awaited: StartAsync ends while the bubble still plays, and exceptions go to the
        // logger.
        PlayFirstBubble().Forget(_logger.Exception);
    }

    public void Dispose()
    {
        _view.OnBubbleUpdated -= _onBubbleUpdated;
        _view.OnConversationDone -= _onDone;
        _view.OnConversationSkipped -= _onSkipped;
        _view.OnSkipToNextBubble -= _onTap;
        foreach (var handle in _handles)
        {
            if (handle.IsValid)
            {
                _assets.Release(handle);
            }
        }
        (_inputBlocker as InputBlockerService)?.ResetForceAllowInput();
    }

    public void OnSkipToNextBubble()
    {
        if (!_canSkipBubble || _finished)
        {
            return;
        }
        // The first tap only completes the typing; the next one goes on.
        if (!_view.IsCurrentTextCompleted)
        {
            _view.CompleteCurrentBubble();
            return;
        }
        BubbleIndex++;
        // With three bubbles, the tap on the last one makes the index 3, equal to Count, and ends
        // the conversation before anything is read at that index.
        if (BubbleIndex >= _conversation.Bubbles.Count)
        {
            FinishConversation();
            return;
        }
        var previous = _conversation.Bubbles[BubbleIndex - 1];
        var current = _conversation.Bubbles[BubbleIndex];
        Task sequence;
        // A change of side wins over a change of pose. On the same side only the speaker's own
        // pose counts: if just the listener's pose differs, the bubble is a regular one and
        // UpdateSide swaps the picture.
        if (previous.NarrativeSpeakerPosition != current.NarrativeSpeakerPosition)
        {
            sequence = PlayCharacterChange();
        }
        else if ((current.NarrativeSpeakerPosition == NarrativeSpeakerPosition.Left && previous.LeftPose != current.LeftPose)
            || (current.NarrativeSpeakerPosition == NarrativeSpeakerPosition.Right && previous.RightPose != current.RightPose))
        {
            sequence = PlayExpressionChange();
        }
        else
        {
            sequence = PlayRegularBubble();
        }
        sequence.Forget(_logger.Exception);
    }

    private async Task PlayFirstBubble()
    {
        var token = BeginBubble();
        // For index 0 this also shrinks the bubble out of sight; ShowBubble brings it back after
        // the pause.
        await UpdateCharacters();
        await HostTask.Delay(FIRST_BUBBLE_DELAY);
        // The delay takes no token, so a skip during it is noticed here.
        if (token.IsCancellationRequested)
        {
            return;
        }
        _view.ShowBubble(token);
        _canSkipBubble = true;
        await TypeBubble(token);
    }

    /// <summary>
    /// Same side and same pose of the speaker: the bubble stays where it is, with no move or fade
    /// to wait for.
    /// </summary>
    private async Task PlayRegularBubble()
    {
        var token = BeginBubble();
        await UpdateCharacters();
        _canSkipBubble = true;
        if (token.IsCancellationRequested)
        {
            return;
        }
        await TypeBubble(token);
    }

    private async Task PlayExpressionChange()
    {
        var token = BeginBubble();
        if (!await Quietly(async () =>
            {
                await _view.DoMoveBubbleDown(token);
                await _view.ClearText(token);
                await _view.TweenTextColorAsync(BubbleIndex, token);
            }))
        {
            return;
        }
        // The new pose comes in while the bubble is down and empty.
        await UpdateCharacters();
        if (token.IsCancellationRequested || !await Quietly(() => _view.DoMoveBubbleUp(token)))
        {
            return;
        }
        _canSkipBubble = true;
        await TypeBubble(token);
    }

    private async Task PlayCharacterChange()
    {
        var token = BeginBubble();
        // For a token already cancelled DoMoveBubbleDown returns a finished task, which Quietly
        // reports as success, so the token is checked as well.
        if (!await Quietly(() => _view.DoMoveBubbleDown(token)) || token.IsCancellationRequested)
        {
            return;
        }
        // Hidden before the characters change, so the tail and the name tag switch sides out of
        // sight.
        _view.HideBubble(token);
        if (!await Quietly(async () =>
            {
                await _view.ClearText(token);
                await _view.TweenTextColorAsync(BubbleIndex, token);
            }))
        {
            return;
        }
        await UpdateCharacters();
        await HostTask.Delay(SHOW_BUBBLE_DELAY);
        _view.ShowBubble(token);
        if (!await Quietly(() => _view.DoMoveBubbleUp(token)))
        {
            return;
        }
        _canSkipBubble = true;
        if (token.IsCancellationRequested)
        {
            return;
        }
        await TypeBubble(token);
    }

    /// <summary>
    /// First step of each sequence. The sequence must keep the returned token in a local, because
    /// the field is replaced when the next bubble begins.
    /// </summary>
    private CancellationToken BeginBubble()
    {
        _canSkipBubble = false;
        _activeCancelToken?.Cancel();
        _activeCancelToken = new CancellationTokenSource();
        return _activeCancelToken.Token;
    }

    private async Task UpdateCharacters()
    {
        var current = _conversation.Bubbles[BubbleIndex];
        if (BubbleIndex == 0)
        {
            // Both pictures are loaded before the layout, so the two characters appear together.
            var left = current.LeftCharacterSo != null ? await LoadSprite(current.LeftCharacterSo.GetSprite(current.LeftPose)) : null;
            var right = current.RightCharacterSo != null ? await LoadSprite(current.RightCharacterSo.GetSprite(current.RightPose)) : null;
            _view.SetCharacterViewInitialState(current, left, right);
        }
        else
        {
            var previous = _conversation.Bubbles[BubbleIndex - 1];
            await UpdateSide(NarrativeSpeakerPosition.Left, previous.LeftCharacterSo, current.LeftCharacterSo, current.LeftPose, current);
            await UpdateSide(NarrativeSpeakerPosition.Right, previous.RightCharacterSo, current.RightCharacterSo, current.RightPose, current);
        }
        var speaker = Speaker(current);
        _view.SetNameTagText(SpeakerName(speaker));
    }

    /// <summary>
    /// Without a speaker the tag gets NONE_NAME; a speaker without a CharacterName gets an empty
    /// tag.
    /// </summary>
    private string SpeakerName(NarrativeCharacterSo? speaker) => speaker == null
        ? UiNarrativeDialogView.NONE_NAME
        : speaker.CharacterName is { } name ? _localization.GetString(name.TableCollectionName, name.Key ?? string.Empty) : string.Empty;

    /// <summary>
    /// Null when neither side speaks, and also when the speaking side has no character.
    /// </summary>
    private static NarrativeCharacterSo? Speaker(NarrativeConversationBubble bubble) => bubble.NarrativeSpeakerPosition switch
    {
        NarrativeSpeakerPosition.Left => bubble.LeftCharacterSo,
        NarrativeSpeakerPosition.Right => bubble.RightCharacterSo,
        _ => null,
    };

    /// <summary>The world's name, the speaker's name and the bubble, typed as far as it was, in the player's new language.</summary>
    public override void OnSelectedLocaleChanged()
    {
        if (_parameters.WorldName != null)
        {
            _view.SetWorldName(_localization.GetString(_parameters.WorldName));
        }
        // After the last tap BubbleIndex equals Count, and the language can still change before
        // the dialog is gone.
        if (BubbleIndex < 0 || BubbleIndex >= _conversation.Bubbles.Count)
        {
            return;
        }
        var bubble = _conversation.Bubbles[BubbleIndex];
        _view.SetNameTagText(SpeakerName(Speaker(bubble)));
        _view.ReplaceText(_localization.GetString(bubble.Text.TableCollectionName, bubble.Text.Key ?? string.Empty));
    }

    private async Task UpdateSide(NarrativeSpeakerPosition side, NarrativeCharacterSo? before, NarrativeCharacterSo? now, NarrativePose pose,
        NarrativeConversationBubble current)
    {
        // Absent before and now: nothing to do. Present before only: walks out. Present now only:
        // walks in. Present in both: changes place on the stage, even if it is another character.
        if (now == null)
        {
            if (before != null)
            {
                _view.AnimateCharacterOut(side);
            }
            return;
        }
        // The picture is set before the movement, so a character does not walk in with an old one.
        _view.SetCharacterSprite(side, await LoadSprite(now.GetSprite(pose)));
        var speaker = current.NarrativeSpeakerPosition == side;
        if (before == null)
        {
            _view.AnimateCharacterIn(side, speaker);
        }
        else
        {
            _view.SetCharacterState(side, speaker);
        }
    }

    private async Task TypeBubble(CancellationToken token)
    {
        var bubble = _conversation.Bubbles[BubbleIndex];
        // The calling sequence has already let taps in; a bubble with pieces shuts them out again
        // until the pieces are placed.
        if (bubble.SetPieceSubjects.Count > 0)
        {
            _canSkipBubble = false;
        }
        var subjects = _subjects.Of(bubble, token);
        if (subjects.Count > 0)
        {
            await _view.AnimateSpritesIn(subjects, token);
        }
        _canSkipBubble = true;
        var text = _localization.GetString(bubble.Text.TableCollectionName, bubble.Text.Key ?? string.Empty);
        // Raises OnBubbleUpdated on the way, which reports the step. It returns normally when
        // cancelled, hence the check before the triangle.
        await _view.DoTypewriterAsync(text, BubbleIndex, token);
        if (!token.IsCancellationRequested)
        {
            _view.ShowTriangle();
        }
    }

    private void OnBubbleUpdated(int index)
    {
        // A new step completes the one before. Three bubbles give: start 0, complete 0, start 1,
        // complete 1, start 2; FinishConversation completes 2.
        if (index >= 1)
        {
            _tutorialEvents.NarrativeStepCompleted(index - 1);
        }
        _tutorialEvents.NarrativeStepStarted(index);
        _lastStepIndex = index;
    }

    /// <summary>
    /// Reports the skip and stops the running bubble, but does not close the dialog: the view
    /// raises OnConversationDone right after, and that leads to FinishConversation.
    /// </summary>
    private void OnConversationSkipped()
    {
        if (_finished)
        {
            return;
        }
        _tracker.Track(new DialogueSkipped(_worlds.CurrentWorld is { } world ? (int)world.WorldIndex : null, _parameters.NarrativeConversationSo.Id));
        _tutorialEvents.SkipNarrativeCompleted();
        _activeCancelToken?.Cancel();
    }

    private void FinishConversation()
    {
        if (_finished)
        {
            return;
        }
        // Set before the calls below, so a further tap or done event returns early.
        _finished = true;
        _view.CompleteCurrentBubble();
        _tutorialEvents.NarrativeStepCompleted(_lastStepIndex);
        _handle.CloseDialog(true);
    }

    private async Task<Sprite?> LoadSprite(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        if (_sprites.TryGetValue(key, out var known))
        {
            return known;
        }
        var handle = _assets.LoadAssetAsync<Sprite>(key);
        // Stored before the await, so Dispose can release it even if the load fails or has not
        // ended.
        _handles.Add(handle);
        Sprite? sprite = null;
        try
        {
            sprite = await handle.Task;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Warn("No picture under " + key + ": " + exception.Message);
        }
        _sprites[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// Runs a step and turns its cancellation into false, so a sequence can simply return. Other
    /// exceptions go on to the logger given to Forget.
    /// </summary>
    private static async Task<bool> Quietly(Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
