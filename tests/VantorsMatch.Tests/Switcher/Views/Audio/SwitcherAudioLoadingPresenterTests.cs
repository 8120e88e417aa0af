/*
 * Checks which sound templates the presenter asks its view to load, and when it makes the player
 * rescan. The constructor fills the map from sound families to templates first, because the
 * presenter checks that map when it is built. Each test then builds a presenter over the recording
 * view and player, makes a call, and reads the load lists, the counts and the log lines they kept.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Audio;

public sealed class SwitcherAudioLoadingPresenterTests
{
    private readonly RecordingLoggerFactory _logs = new();
    private readonly RecordingView _view = new();
    private readonly RecordingPlayer _player = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so the pairs one test adds do not reach
    /// another.
    /// </summary>
    public SwitcherAudioLoadingPresenterTests()
    {
        _view.Data.Pairs.Add(Pair(SwitcherAudioGroupType.Default, "Land", "Match"));
        _view.Data.Pairs.Add(Pair(SwitcherAudioGroupType.Element18And19, "Jar"));
        _view.Data.Pairs.Add(Pair(SwitcherAudioGroupType.Element5, "Crate"));
        _view.Data.Pairs.Add(Pair(SwitcherAudioGroupType.OstrelsChallenge, "Challenge"));
    }

    [Fact]
    public async Task MatchablesAndSpecialsLoadOnlyTheDefaultFamilyThenThePlayerRescans()
    {
        var presenter = new SwitcherAudioLoadingPresenter(_view, _player, _logs);

        await presenter.LoadAllAudio(new HashSet<TileViewType> { TileViewType.Matchable, TileViewType.Bomb, TileViewType.VerticalRocket, TileViewType.Ufo }, default);

        // Four tile types collapse into one load request with both Default keys, and the other
        // three families stay unloaded.
        Assert.Equal([["Land", "Match"]], _view.Loads);
        Assert.Equal(1, _player.Rescans);
        Assert.Empty(_logs.Lines);
    }

    [Fact]
    public async Task Element18AndElement19ShareOneFamilyLoadedOnceAndAFamilyWithoutTemplatesOnlyWarns()
    {
        var presenter = new SwitcherAudioLoadingPresenter(_view, _player, _logs);

        await presenter.LoadAllAudio(new HashSet<TileViewType> { TileViewType.Element18, TileViewType.Element19, TileViewType.Element1, TileViewType.Element9 }, default);

        // The Crate key sits under Element5, so it is Element1 that brings it in; Element18 and
        // Element19 together add Jar once. Single also proves that the families go out in one
        // request, and the sort keeps the check free of set order.
        Assert.Equal(["Crate", "Jar"], _view.Loads.Single().Order(StringComparer.Ordinal));
        Assert.Equal(["[WARN] SwitcherAudioLoadingPresenter: SwitcherAudioGroupType Element9 is missing sounds. Please add a connection in the SwitcherAudioLoadingView"], _logs.Lines);
    }

    [Theory]
    [InlineData(9003, true)]
    [InlineData(1, false)]
    public async Task TheChallengeFamilyLoadsOnlyForChallengeProgressionsWithoutARescan(int progression, bool loads)
    {
        var presenter = new SwitcherAudioLoadingPresenter(_view, _player, _logs);

        await presenter.LoadAudio(progression, default);

        // Progression 9003 counts as a challenge and 1 does not. The count of zero rescans holds
        // in both cases, unlike LoadAllAudio, which ends with one.
        Assert.Equal(loads ? [["Challenge"]] : [], _view.Loads);
        Assert.Equal(0, _player.Rescans);
    }

    [Fact]
    public void UnloadingReleasesEveryTemplateAndRescansAndTwoMapsOfOneFamilyAreAnError()
    {
        var presenter = new SwitcherAudioLoadingPresenter(_view, _player, _logs);
        Assert.True(presenter.UnloadAllAudio().IsCompletedSuccessfully);
        Assert.Equal((1, 1), (_view.Releases, _player.Rescans));

        // The presenter above was built with unique families, so the second Default map only
        // matters to the next constructor call, which refuses it before anything is loaded.
        _view.Data.Pairs.Add(Pair(SwitcherAudioGroupType.Default, "Other"));
        Assert.Throws<ArgumentException>(() => new SwitcherAudioLoadingPresenter(_view, _player, _logs));
    }

    private static AudioGroupTemplateMap Pair(SwitcherAudioGroupType family, params string[] keys) =>
        new() { Name = family.ToString(), AudioGroupType = family, Templates = [.. keys] };

    private sealed class RecordingView : ISwitcherAudioLoadingView
    {
        public SwitcherAudioData Data { get; } = new();

        public List<List<string>> Loads { get; } = new();

        public int Releases { get; private set; }

        /// <summary>
        /// Copies the keys at once, so a lazy sequence is evaluated here and later changes to its
        /// source cannot alter the record.
        /// </summary>
        public Task LoadAudio(IEnumerable<string> templateKeys, CancellationToken cancellationToken)
        {
            Loads.Add(templateKeys.ToList());
            return Task.CompletedTask;
        }

        public void ReleaseAudio() => Releases++;

        public ISwitcherAudioData GetSwitcherAudioData() => Data;
    }

    private sealed class RecordingPlayer : ISwitcherAudioPlayer
    {
        public int Rescans { get; private set; }

        /// <summary>
        /// Initialize is what the presenter calls to rescan, so counting it counts the rescans.
        /// </summary>
        public void Initialize() => Rescans++;

        public void InitBoard(SharedModel.Grid.Point size)
        {
        }

        public void Play(string name)
        {
        }

        public void PlayAtPos(string name, System.Numerics.Vector3 position)
        {
        }

        public void PlayVariationAtPos(string name, System.Numerics.Vector3 position, string variationName)
        {
        }

        public SwitcherAudioHandle PlaySoundAtPositionWithHandle(string name, System.Numerics.Vector3 position, string? variationName) => new();
    }
}
