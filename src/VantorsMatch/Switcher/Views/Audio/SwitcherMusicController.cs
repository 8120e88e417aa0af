using Host.Audio;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// Picks the board's music: a random group of the level's difficulty, never the group played last. The last group
/// is kept in a store of the controller's own that lives in memory only, so the avoided group is the one played
/// earlier in the same board scene. A music group is made (its clip synthesised) the first time it plays.
/// </summary>
public sealed class SwitcherMusicController : Component, IMusicController
{
    public const string LAST_PLAYED_SWITCHER_GROUP = "LastPlayedSwitcherGroup";

    private readonly List<SoundGroup> _added = new();
    private readonly List<string> _candidates = new();
    private IStorageService? _storageService;
    private string? _prepared;
    private SwitcherLevelDifficulty _preparedFor;

    public void Construct(ILoggerFactory loggerFactory, ApplicationInfo application) =>
        _storageService = new FileStorageService(new JsonSerializerFactory(loggerFactory), loggerFactory, new InMemoryFileOperations(), application);

    /// <summary>The music groups of each difficulty (design data).</summary>
    public List<MusicPerDifficultyDef> MusicPerDifficulty { get; set; } = [];

    /// <summary>How the music groups sound (design data); each joins the audio when first played.</summary>
    public List<SoundGroupDefinition> MusicGroups { get; set; } = [];

    /// <summary>The music is a choice among designer data, drawn apart from the game's seeded randomness.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The group played last, as the store keeps it; empty before any.</summary>
    public string LastPlayed => Storage.TryLoad<string>(LAST_PLAYED_SWITCHER_GROUP, out var name) && name != null ? name : string.Empty;

    public void PlayMusicForCurrentLevel(SwitcherLevelDifficulty difficulty)
    {
        var picked = _prepared is { } prepared && _preparedFor == difficulty ? prepared : Pick(difficulty);
        _prepared = null;
        if (picked == null)
        {
            return;
        }
        Storage.Save(LAST_PLAYED_SWITCHER_GROUP, picked);
        PlayOnce(picked);
    }

    /// <summary>
    /// Picks the group the next <see cref="PlayMusicForCurrentLevel"/> of the difficulty plays and makes its clip ahead,
    /// so that the frame the level starts in only starts it. A piece of music is seconds of samples: a worker
    /// synthesises it in a window, and only adding the made group is left to the main loop (headless runs make it at
    /// once, so that their frames stay the same).
    /// </summary>
    public async Task PrepareMusicForLevelAsync(SwitcherLevelDifficulty difficulty, CancellationToken cancellationToken)
    {
        _prepared = Pick(difficulty);
        _preparedFor = difficulty;
        var audio = AudioSystem.Of(Loop);
        if (_prepared == null || audio.TryGetGroup(_prepared, out _) || MusicGroups.Find(group => group.Name == _prepared) is not { } definition)
        {
            return;
        }
        if (!Display.Of(Loop).FollowsWindow)
        {
            Make(audio, definition.Name);
            return;
        }
        var sampleRate = audio.SampleRate;
        var made = await Task.Run(() => new SynthesizedSoundBank(new SoundBankDefinition { Groups = { definition } }, sampleRate), cancellationToken);
        // The board may have been left meanwhile; its groups then left the audio with it.
        if (!IsDestroyed)
        {
            Make(audio, definition.Name, made);
        }
    }

    /// <summary>Plays the group once; the cross-fade is the music groups' own.</summary>
    public void PlayStinger(string soundGroupName, float crossFade) => PlayOnce(soundGroupName);

    protected override void OnDestroy()
    {
        var audio = AudioSystem.Of(Loop);
        foreach (var group in _added)
        {
            audio.RemoveGroup(group);
        }
        _added.Clear();
    }

    private IStorageService Storage => _storageService
        ?? throw new InvalidOperationException("The music controller was not given its logger factory and application.");

    private string? Pick(SwitcherLevelDifficulty difficulty)
    {
        var definition = MusicPerDifficulty.Find(entry => entry.Difficulty == difficulty);
        if (definition == null)
        {
            return null;
        }
        _candidates.Clear();
        _candidates.AddRange(definition.MusicGroups);
        _candidates.Remove(LastPlayed);
        return _candidates.Count == 0 ? null : _candidates[Random.Next(_candidates.Count)];
    }

    private void PlayOnce(string name)
    {
        var audio = AudioSystem.Of(Loop);
        Make(audio, name);
        audio.Play(name);
    }

    private void Make(AudioSystem audio, string name, SynthesizedSoundBank? ahead = null)
    {
        if (!audio.TryGetGroup(name, out _) && MusicGroups.Find(group => group.Name == name) is { } definition
            && audio.TryAddGroup(definition, ahead, out var made))
        {
            _added.Add(made);
        }
    }
}
