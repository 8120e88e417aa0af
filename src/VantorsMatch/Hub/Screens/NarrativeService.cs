/*
 * Runs one story conversation at a time from request to closed dialog. ShowNarrative first turns
 * away what cannot be shown, then blocks input, waits a short delay, hides the screens if asked,
 * and opens the dialog with the current world's memory and name. IsRunningNarrative spans all of
 * that and is cleared in a finally block. When a game state is being left, the exit handler stops
 * new dialogs from opening and closes the one that is up or about to appear.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Shows a story conversation by its id over the world, and says whether one is running (the meta tutorials wait on
/// it). A conversation that is missing, empty or switched off ends at once.
/// </summary>
public sealed class NarrativeService : IDisposable
{
    public const string FIRST_NARRATIVE_ID = "forest_0_0";
    public const float SHOW_NARRATIVE_DELAY = 0.5f;

    private readonly IUiService _ui;
    private readonly NarrativeConversationMapSo _map;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IFeatureAvailabilityService _features;
    private readonly WorldProvider _worlds;
    private readonly AllMemories _memories;
    private readonly ILocalizationService _localization;
    private readonly ILogger _logger;
    private readonly IGameStateService _gameStates;
    /// <summary>
    /// The same delegate is added in the constructor and removed in Dispose.
    /// </summary>
    private readonly GameStateDelegate _onExiting;
    /// <summary>
    /// Set when a game state exits and not reset here, so from then on ShowNarrative opens no
    /// dialog.
    /// </summary>
    private bool _leaving;
    private readonly CancellationTokenSource _disposed = new();

    public NarrativeService(IUiService ui, NarrativeConversationMapSo map, IInputBlockerService inputBlocker, IFeatureAvailabilityService features,
        WorldProvider worlds, AllMemories memories, ILocalizationService localization, IGameStateService gameStates, ILoggerFactory loggerFactory)
    {
        _gameStates = gameStates;
        _onExiting = OnGameStateExiting;
        _gameStates.GameStateExiting += _onExiting;
        _ui = ui;
        _map = map;
        _inputBlocker = inputBlocker;
        _features = features;
        _worlds = worlds;
        _memories = memories;
        _localization = localization;
        _logger = loggerFactory.Create<NarrativeService>();
    }

    public void Dispose()
    {
        // Unsubscribing comes first, then the cancel ends a start delay still waiting; the source
        // is disposed only after its token has been signalled.
        _gameStates.GameStateExiting -= _onExiting;
        _disposed.Cancel();
        _disposed.Dispose();
    }

    /// <summary>True from the moment a conversation is taken on until its dialog has closed and the screens are back.</summary>
    public bool IsRunningNarrative { get; private set; }

    public async Task ShowNarrative(string conversationId, bool hideAllScreens)
    {
        var conversation = _map.GetConversations(conversationId);
        // The refusals come before the running flag and the input block, so a conversation turned
        // away leaves neither behind.
        if (!_features.IsFeatureAvailable(FeatureType.Narrative))
        {
            return;
        }
        if (conversation == null)
        {
            _logger.Debug("Missing narrative conversation for " + conversationId);
            return;
        }
        // Only the first bubble is tested: if its text is empty in the player's language, the
        // whole conversation counts as empty.
        if (conversation.Bubbles.Count == 0 || string.IsNullOrEmpty(Text(conversation.Bubbles[0])))
        {
            _logger.Debug("No narrative conversation bubbles for conversation id " + conversationId);
            return;
        }
        // Set before the first await, so a caller that reads the flag straight after the call
        // already sees it as true.
        IsRunningNarrative = true;
        _inputBlocker.AddInputBlock(this);
        try
        {
            await HostTask.Delay(SHOW_NARRATIVE_DELAY, _disposed.Token);
            if (hideAllScreens)
            {
                await _ui.HideAllScreensAsync();
            }
            // The block covers the delay and the hiding, and must be lifted before the dialog,
            // which needs the player's input.
            _inputBlocker.RemoveInputBlock(this);
            var world = _worlds.CurrentWorld;
            var memory = world != null ? _memories.GetMemoryData(world) : null;
            // The exit may have begun during the delay or the hiding, so the flag is read only
            // now, just before opening.
            if (!_leaving)
            {
                await _ui.ShowDialogAsync<UiNarrativeDialog>(new UiNarrativeDialogParameters(conversation, memory, world?.NameLocalizedStringData));
            }
            if (hideAllScreens)
            {
                await _ui.ShowAllScreensAsync();
            }
        }
        finally
        {
            // However the dialog ended, the hub must not stay blocked behind it.
            _inputBlocker.RemoveInputBlock(this);
            IsRunningNarrative = false;
        }
    }

    // Leaving the hub ends the conversation: the hub's exit waits for its dialogs to close.
    private void OnGameStateExiting(GameStateId gameStateId)
    {
        // Set even when no conversation is running, so that one started during the exit does not
        // open its dialog.
        _leaving = true;
        if (IsRunningNarrative)
        {
            CloseWhenShownAsync().Forget(_logger.Exception);
        }
    }

    private async Task CloseWhenShownAsync()
    {
        UiNarrativeDialog? shown = null;
        // The exit can come during the delay, before the dialog exists, so this waits until it is
        // the current dialog. If the conversation ends without one, the first condition stops the
        // wait and shown stays null, so nothing is closed.
        await HostTask.WaitUntil(() => !IsRunningNarrative || (_ui.TryGetCurrentDialog(out var current) && (shown = current as UiNarrativeDialog) != null));
        shown?.CloseDialog(false);
    }

    private string Text(NarrativeConversationBubble bubble) =>
        _localization.GetString(bubble.Text.TableCollectionName, bubble.Text.Key ?? string.Empty);
}
