/*
 * Turns a level's tile looks into template keys, has the view load them, and then has the player
 * rescan the scenes for placement settings. The family to keys table is copied from the view once,
 * at construction, and both load methods read it. The view owns the loaded instances, so unloading
 * goes through it and ends with another rescan.
 */
using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// Loads only the sound-group templates that a level's tile looks need (each family once), plus the challenge family
/// for Ostrel's Challenge levels, and releases them at the end. A family without templates is a warning, and its
/// sounds then play without their placement across the board.
/// </summary>
public sealed class SwitcherAudioLoadingPresenter : ISwitcherAudioLoadingPresenter
{
    public const string MISSING_SOUNDS = "{0} {1} is missing sounds. Please add a connection in the {2}";

    private readonly ILogger _logger;
    private readonly ISwitcherAudioLoadingView _switcherAudioLoadingView;
    private readonly ISwitcherAudioPlayer _switcherAudioPlayer;
    private readonly Dictionary<SwitcherAudioGroupType, IReadOnlyList<string>> _audioPairs = new();

    /// <exception cref="ArgumentException">Two template maps name the same family.</exception>
    public SwitcherAudioLoadingPresenter(ISwitcherAudioLoadingView switcherAudioLoadingView, ISwitcherAudioPlayer switcherAudioPlayer, ILoggerFactory loggerFactory)
    {
        _logger = loggerFactory.Create("SwitcherAudioLoadingPresenter");
        _switcherAudioLoadingView = switcherAudioLoadingView;
        _switcherAudioPlayer = switcherAudioPlayer;
        foreach (var pair in switcherAudioLoadingView.GetSwitcherAudioData().AudioPairs)
        {
            _audioPairs.Add(pair.AudioGroupType, pair.AudioGroupCreatorTemplates);
        }
    }

    public async Task LoadAllAudio(IReadOnlySet<TileViewType> tileViewTypes, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(tileViewTypes);
        var families = new HashSet<SwitcherAudioGroupType>();
        foreach (var tileViewType in tileViewTypes)
        {
            try
            {
                families.Add(SwitcherAudioGroupTypeMapper.MapTileViewToAudioGroup(tileViewType));
            }
            catch (ArgumentOutOfRangeException exception)
            {
                _logger.Warn(exception.Message);
            }
        }
        // The view makes one instance per key it is given, so the set keeps a template shared by
        // two families from being instantiated twice.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var family in families)
        {
            // Only a family with no pair at all warns; one paired with an empty list adds no keys
            // and stays silent.
            if (_audioPairs.TryGetValue(family, out var templates))
            {
                keys.UnionWith(templates);
            }
            else
            {
                WarnMissing(family);
            }
        }
        // The rescan must follow the load, as it finds only groups already in the scenes. If the
        // wait is cancelled this throws and the rescan is skipped, while the view still holds the
        // started loads until ReleaseAudio.
        await _switcherAudioLoadingView.LoadAudio(keys, cancellationToken);
        _switcherAudioPlayer.Initialize();
    }

    public Task UnloadAllAudio()
    {
        _switcherAudioLoadingView.ReleaseAudio();
        // Rescanning after the release drops the settings of the groups that just left.
        _switcherAudioPlayer.Initialize();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Does no rescan itself: the player learns these groups' settings at its next Initialize, such
    /// as the one ending LoadAllAudio.
    /// </summary>
    public async Task LoadAudio(int progressionId, CancellationToken cancellationToken)
    {
        if (!SelectedLevelService.IsChallengeProgression(progressionId))
        {
            return;
        }
        if (_audioPairs.TryGetValue(SwitcherAudioGroupType.OstrelsChallenge, out var templates))
        {
            await _switcherAudioLoadingView.LoadAudio(templates, cancellationToken);
        }
        else
        {
            WarnMissing(SwitcherAudioGroupType.OstrelsChallenge);
        }
    }

    private void WarnMissing(SwitcherAudioGroupType family) =>
        _logger.Warn(string.Format(CultureInfo.InvariantCulture, MISSING_SOUNDS, nameof(SwitcherAudioGroupType), family, "SwitcherAudioLoadingView"));
}
