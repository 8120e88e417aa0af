/*
 * Turns hub events and animation requests into sound. Construct stores the services and subscribes
 * the handlers; the build, purchase and level-up handlers play a group by name, while entering and
 * leaving a world run as asynchronous tasks. Those two tasks meet at _worldAudioGroup: leaving
 * destroys it after a delay and sets it to null, and entering waits for that null before making
 * the next one. Animation sounds come in through PlayAnimationSound, and their fade-ins are kept
 * in _fades, which Update advances on each call until they finish.
 */
using Host.Audio;
using Host.Objects;
using Host.Tasks;
using SharedModel.Rewards;
using SharedModel.Worlds;
using System.Globalization;
using System.Numerics;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Hub.World.Audio;

/// <summary>
/// The hub's sound: the shown world's ambience (its enter sound, its loop, and its own sound groups, which exist
/// while the world is shown), the build and purchase sounds, the stage level-up sounds, and the sounds that the
/// animations of the world ask for. Two worlds' own groups never exist together: a world entered soon after a travel
/// began waits until the old world's groups are gone.
/// </summary>
public sealed class HubAudioController : Component
{
    /// <summary>
    /// Seconds between the start of a travel and the destruction of the old world's groups. It must
    /// stay longer than LOOP_FADE_SECONDS, or the loop is cut before it has faded; 2 against 1.5
    /// leaves half a second.
    /// </summary>
    public const float WORLD_TRANSITION_DELAY = 2f;
    /// <summary>
    /// The stage number is appended to this. HubSounds builds its group names from the same
    /// constant, so both sides change together.
    /// </summary>
    public const string STAGE_UPGRADE_BASE_STRING = "Audio_LevelUp_Stage";

    /// <summary>How long the old world's loop takes to fade when a travel begins.</summary>
    public const float LOOP_FADE_SECONDS = 1.5f;

    private readonly List<Fade> _fades = new();
    /// <summary>
    /// Each handler is held as one delegate, so the instance added to an event is the one later
    /// removed.
    /// </summary>
    private readonly Action _onWorldEntered;
    private readonly Action _onTravelStarted;
    private readonly Action<CurrencyType> _onBuildPressed;
    private readonly HubEvents.SetPieceBoughtHandler _onSetPieceBought;
    private readonly Action<int> _onStageLevelUpdated;
    private readonly EventSubscriptions _subscriptions = new();
    private CancellationTokenSource? _cancellationTokenSource;
    private HubEvents? _hubEvents;
    private WorldProvider? _worldProvider;
    private AudioSettingsManager? _audioSettingsManager;
    private AudioSystem? _audio;
    /// <summary>
    /// Doubles as the signal between the two world tasks: while it is not null, EnterWorldAsync
    /// keeps waiting.
    /// </summary>
    private GameObject? _worldAudioGroup;
    private IWorld? _currentWorld;

    public HubAudioController()
    {
        _onWorldEntered = OnTransitionToWorldFinished;
        _onTravelStarted = OnTransitionToBuildStarted;
        _onBuildPressed = OnBuildSetPiecePressed;
        _onSetPieceBought = OnSetPieceBought;
        _onStageLevelUpdated = OnStageLevelUpdated;
    }

    /// <summary>Per world, the template of its own sound groups.</summary>
    public List<WorldAudioGroups> WorldAudioGroupsList { get; set; } = new();

    public string BuildSetPiecePressedSound { get; set; } = string.Empty;

    public string SetPieceBoughtSound { get; set; } = string.Empty;

    public string SetPieceBuildSound { get; set; } = string.Empty;

    /// <summary>The shown world's own sound groups, while they exist.</summary>
    public GameObject? WorldAudioGroup => _worldAudioGroup;

    public IWorld? CurrentWorld => _currentWorld;

    /// <summary>
    /// Until this has run, _audio is null and requests to play do nothing.
    /// </summary>
    public void Construct(WorldProvider worldProvider, HubEvents hubEvents, AudioSettingsManager audioSettingsManager, AudioSystem audio)
    {
        _worldProvider = worldProvider;
        _hubEvents = hubEvents;
        _audioSettingsManager = audioSettingsManager;
        _audio = audio;
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
        // At once, not when the component starts: the first world may be entered before then.
        Subscribe();
    }

    /// <summary>Plays a parsed animation sound where the controller is, from its offset, fading in when asked; gives its voice.</summary>
    public VoiceHandle PlayAnimationSound(AudioParameters parameters)
    {
        // Not constructed yet: a default handle and no warning.
        if (_audio == null)
        {
            return default;
        }
        // An empty group name skips the call to Play and relies on the default handle not counting
        // as playing, so it ends in the same warning as a failed Play.
        var voice = string.IsNullOrEmpty(parameters.SoundGroupName)
            ? default
            : _audio.Play(parameters.SoundGroupName, SoundPlayOptions.Default with { Follow = Transform, Volume = parameters.Volume, Pitch = parameters.Pitch });
        if (!voice.IsPlaying)
        {
            Log.Warning("Sound group '" + parameters.SoundGroupName + "' not found or could not be played.");
            return default;
        }
        voice.Time = parameters.Offset;
        if (parameters.FadeInDuration > 0f)
        {
            voice.Volume = 0f;
            _fades.Add(new Fade(voice, parameters.Volume, parameters.FadeInDuration, 0f));
            // Steps the new fade at once instead of leaving the voice at zero until the next
            // Update. A fade no longer than this frame finishes here, at full volume.
            StepFade(_fades.Count - 1, Time.DeltaTime);
            return voice;
        }
        voice.Volume = parameters.Volume;
        return voice;
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        // Runs backwards because StepFade may remove the entry at i, which shifts only entries
        // already stepped.
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            StepFade(i, delta);
        }
    }

    protected override void OnDestroy()
    {
        // Unsubscribes first, so that no event starts a new task while the running ones are being
        // cancelled.
        _subscriptions.Dispose();
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    private void Subscribe()
    {
        var hubEvents = _hubEvents;
        // A repeated Construct keeps the existing subscriptions, so no handler runs twice for one
        // event.
        if (hubEvents == null || _subscriptions.Count > 0)
        {
            return;
        }
        _subscriptions.Add(() => hubEvents.OnTransitionToWorldFinished += _onWorldEntered, () => hubEvents.OnTransitionToWorldFinished -= _onWorldEntered);
        _subscriptions.Add(() => hubEvents.OnTransitionToBuildStarted += _onTravelStarted, () => hubEvents.OnTransitionToBuildStarted -= _onTravelStarted);
        _subscriptions.Add(() => hubEvents.OnBuildSetPiecePressed += _onBuildPressed, () => hubEvents.OnBuildSetPiecePressed -= _onBuildPressed);
        _subscriptions.Add(() => hubEvents.OnSetPieceBought += _onSetPieceBought, () => hubEvents.OnSetPieceBought -= _onSetPieceBought);
        _subscriptions.Add(() => hubEvents.OnStageLevelUpdated += _onStageLevelUpdated, () => hubEvents.OnStageLevelUpdated -= _onStageLevelUpdated);
    }

    private CancellationToken Token => _cancellationTokenSource?.Token ?? DestroyCancellationToken;

    private void OnTransitionToWorldFinished() => EnterWorldAsync(Token).Forget();

    private void OnTransitionToBuildStarted() => LeaveWorldAsync(Token).Forget();

    private void OnBuildSetPiecePressed(CurrencyType currency) => PlayPlain(BuildSetPiecePressedSound);

    private void OnSetPieceBought(ISetPiece setPiece, Vector3 position, string subgridId)
    {
        PlayPlain(SetPieceBoughtSound);
        PlayPlain(SetPieceBuildSound);
    }

    /// <summary>
    /// Level 2 plays "Audio_LevelUp_Stage2". HubSounds makes such groups for stages 1 to 3.
    /// </summary>
    private void OnStageLevelUpdated(int level) => PlayPlain(STAGE_UPGRADE_BASE_STRING + level.ToString(CultureInfo.InvariantCulture));

    private async Task EnterWorldAsync(CancellationToken token)
    {
        await HostTask.WaitWhile(() => _worldAudioGroup != null, token);
        // Read after the wait, so this is the world current once the old groups are gone, which
        // may differ from the one current when the event came.
        _currentWorld = _worldProvider?.CurrentWorld;
        if (_currentWorld == null)
        {
            return;
        }
        foreach (var entry in WorldAudioGroupsList)
        {
            // Matches the enum's name to the world's id, ignoring case: Forest matches "forest".
            // The first match ends the search, even if its template is null.
            if (string.Equals(entry.World.ToString(), _currentWorld.Id, StringComparison.OrdinalIgnoreCase))
            {
                if (entry.AudioGroup != null)
                {
                    _worldAudioGroup = GameObject.Instantiate(entry.AudioGroup, Transform);
                }
                break;
            }
        }
        // The ambience groups belong to the world's template, so they must be instantiated before
        // the names below are played.
        _audioSettingsManager?.UpdateGameSound();
        PlayPlain(_currentWorld.VisualElements.WorldAmbienceEnterAudioName);
        PlayPlain(_currentWorld.VisualElements.WorldAmbienceLoopAudioName);
    }

    private async Task LeaveWorldAsync(CancellationToken token)
    {
        var world = _currentWorld;
        if (world != null && _audio != null)
        {
            if (_audio.TryGetGroup(world.VisualElements.WorldAmbienceLoopAudioName, out var loop))
            {
                loop.FadeOut(LOOP_FADE_SECONDS);
            }
            // Played before the delay because the exit sound also belongs to the world's groups,
            // which are destroyed after it.
            PlayPlain(world.VisualElements.WorldAmbienceExitAudioName);
        }
        await HostTask.Delay(WORLD_TRANSITION_DELAY, token);
        if (_worldAudioGroup != null)
        {
            _worldAudioGroup.Destroy();
            // Releases an EnterWorldAsync that is waiting.
            _worldAudioGroup = null;
        }
    }

    private void PlayPlain(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            _audio?.Play(name);
        }
    }

    private void StepFade(int index, float delta)
    {
        var fade = _fades[index];
        fade = fade with { Elapsed = fade.Elapsed + delta };
        var voice = fade.Voice;
        // A voice that stopped early also ends its fade, so _fades keeps no dead entries.
        if (!voice.IsPlaying || fade.Elapsed >= fade.Duration)
        {
            voice.Volume = fade.Target;
            _fades.RemoveAt(index);
            return;
        }
        // Linear: with a target of 0.8 and a duration of 0.5, 0.1 seconds in gives 0.8 * 0.2 =
        // 0.16.
        voice.Volume = fade.Target * Math.Clamp(fade.Elapsed / fade.Duration, 0f, 1f);
        // Fade is a struct, so the advanced copy must be written back or the elapsed time is lost.
        _fades[index] = fade;
    }

    /// <summary>One world's own sound groups: the template made while the world is shown.</summary>
    public sealed class WorldAudioGroups
    {
        public WorldName World { get; set; }

        /// <summary>
        /// Null for a world without groups of its own; its ambience names are still played on
        /// entering.
        /// </summary>
        public GameObjectTemplate? AudioGroup { get; set; }
    }

    private readonly record struct Fade(VoiceHandle Voice, float Target, float Duration, float Elapsed);
}
