/*
 * Plays the hub's sound groups through a headless host, so what is heard can be asserted frame by
 * frame. The constructor builds one host, scene, world provider, event source and controller,
 * which most tests share through fields. Tests raise hub events inside the host's Invoke, run
 * frames or seconds, then ask the audio system which groups exist and which are playing. Two tests
 * leave that setup: one boots a whole game and travels between worlds, the other uses a second
 * host without a controller. The last test only compares names between worlds, sound tables and
 * animation clips.
 */
using Host.Audio;
using Host.Loop;
using Host.Scenes;
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Hub.World.Audio;

/// <summary>The hub's sound through the host's mixer: a headless loop mixes by frame time, without a sound device.</summary>
public sealed class HubAudioControllerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;
    private readonly HubEvents _events = new();
    private readonly WorldProvider _worlds = new();
    private readonly AudioSystem _audio;
    private readonly HubAudioController _controller;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with its own host, mixer and
    /// empty log. The provider and the events handed to Construct are the same objects the tests
    /// change later, which is how they drive the controller.
    /// </summary>
    public HubAudioControllerTests()
    {
        _audio = AudioSystem.Of(_host.Loop);
        _scene = _host.Invoke(() => _host.Scenes.CreateScene("Hub"));
        var loggers = new RecordingLoggerFactory();
        var settings = new AudioSettingsManager(_audio, InMemoryPreferences.Create(loggers), new SoundGroupPlayer(_audio), _host.Loop.Time, loggers);
        _controller = _host.Invoke(() =>
        {
            var holder = _scene.CreateGameObject(nameof(HubAudioController));
            // The hub's groups sit on the same object as the controller and are added before it.
            // World groups are handed over separately, as templates, on the controller itself.
            holder.AddComponent<DynamicSoundGroups>(g => g.Groups = HubSounds.CreateHubGroups());
            return holder.AddComponent<HubAudioController>(c =>
            {
                c.WorldAudioGroupsList = HubSounds.CreateWorldTemplates();
                c.BuildSetPiecePressedSound = HubSounds.BUILD_PRESSED;
                c.SetPieceBoughtSound = HubSounds.SET_PIECE_BOUGHT;
                c.SetPieceBuildSound = HubSounds.SET_PIECE_BUILD;
                c.Construct(_worlds, _events, settings, _audio);
            });
        });
        // Two frames run before any test body, so the components have been through the loop before
        // the first event is raised.
        _host.RunFrames(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// False both for a group that is missing and for one that exists but is silent. Tests that
    /// must tell the two apart call TryGetGroup themselves.
    /// </summary>
    private bool Playing(string group) => _audio.TryGetGroup(group, out var found) && found.IsPlaying;

    /// <summary>
    /// The world is set before the event is raised, so a handler that reads the provider sees the
    /// new world. Only two frames follow, which is far shorter than the transition delay; the
    /// waiting test depends on that.
    /// </summary>
    private void Enter(IWorld world)
    {
        _worlds.CurrentWorld = world;
        _host.Invoke(() => _events.OnTransitionToWorldFinished());
        _host.RunFrames(2);
    }

    [Fact]
    public void AWorldPlaysItsEnterAndLoopWithItsOwnGroupsAndANewWorldWaitsUntilTheOldGroupsAreGone()
    {
        Enter(ShippedWorlds.World("forest"));
        Assert.True(Playing("Ambience_Forest_Enter") && Playing("Ambience_Forest_Loop"));
        // This group need only exist, not play: its presence shows that the forest's groups are
        // registered, and its absence later shows that they were removed.
        Assert.True(_audio.TryGetGroup("Audio_Forest_Break", out _));

        _host.Invoke(() => _events.OnTransitionToBuildStarted());
        _host.RunFor(0.5);
        Assert.True(Playing("Ambience_Forest_Exit"));
        // The city is entered while the forest's groups are still registered. After Enter's two
        // frames the city's must be absent and the forest's still present.
        Enter(ShippedWorlds.World("city"));
        Assert.False(_audio.TryGetGroup("Ambience_City_Loop", out _), "The city's groups came while the forest's were still there");
        Assert.True(_audio.TryGetGroup("Audio_Forest_Break", out _));

        // The full delay runs on top of the frames Enter has already run, so the wait is over by
        // now and the groups must have been exchanged.
        _host.RunFor(HubAudioController.WORLD_TRANSITION_DELAY);
        Assert.False(_audio.TryGetGroup("Audio_Forest_Break", out _));
        Assert.True(Playing("Ambience_City_Enter") && Playing("Ambience_City_Loop"));
        Assert.False(Playing("Ambience_Forest_Loop"));
    }

    [Fact]
    public void AWorldIdInAnotherCaseStillFindsItsGroups()
    {
        // Only the id changes case; the visual elements still come from the real world. The lookup
        // by id must therefore ignore case, while the group keeps its usual name,
        // Ambience_Western_Loop.
        Enter(new Recased(ShippedWorlds.World("western"), "WeStErN"));

        Assert.NotNull(_controller.WorldAudioGroup);
        Assert.True(_audio.TryGetGroup("Ambience_Western_Loop", out _));
    }

    [Fact]
    public void StageLevelUpsAndBuildingPlayTheirSounds()
    {
        _host.Invoke(() =>
        {
            _events.OnStageLevelUpdated(2);
            _events.OnBuildSetPiecePressed(CurrencyType.Scrap);
            // Only the plot id carries a real value here. The first argument is null, so the
            // bought sound has to play without reading it.
            _events.OnSetPieceBought(null!, default, "0_4x4_3614");
        });
        _host.RunFrame();

        Assert.True(Playing("Audio_LevelUp_Stage2"));
        // Level 2 must pick its own sound, not also play the one for the level below.
        Assert.False(Playing("Audio_LevelUp_Stage1"));
        Assert.True(Playing(HubSounds.BUILD_PRESSED) && Playing(HubSounds.SET_PIECE_BOUGHT) && Playing(HubSounds.SET_PIECE_BUILD));
    }

    [Fact]
    public void TheHubPlaysTheShownWorldsAmbienceAndTravelChangesIt()
    {
        using var game = new HubGame().Boot(VantorsMatch.Foundation.GameStates.GameStateId.Switcher);
        game.MakeReturningPlayer(new VantorsMatch.Storage.Synced.WorldData { WorldName = "forest" }, new VantorsMatch.Storage.Synced.WorldData { WorldName = "city" });
        // The last visited world is stored before the hub is entered, because it decides which of
        // the player's two worlds is shown first.
        game.Host.Invoke(() => game.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetLastVisitedWorld("forest"));
        game.EnterHub();
        var audio = AudioSystem.Of(game.Host.Loop);
        game.RunUntil(() => audio.TryGetGroup("Ambience_Forest_Loop", out var loop) && loop.IsPlaying);

        game.Travel("city");
        game.RunUntil(() => audio.TryGetGroup("Ambience_City_Loop", out var loop) && loop.IsPlaying);

        // No frame runs between the city's loop being heard and this check, so the forest's groups
        // must be gone by the time the city plays.
        Assert.False(audio.TryGetGroup("Ambience_Forest_Loop", out _));
    }

    [Fact]
    public void AnAnimationSoundFadesInToItsVolumeFromItsOffset()
    {
        Enter(ShippedWorlds.World("forest"));
        var voice = _host.Invoke(() =>
            _controller.PlayAnimationSound(AudioParameters.Defaults with { SoundGroupName = "Ambience_Forest_Enter", Volume = 0.5f, Offset = 0.2f, FadeInDuration = 1f }));
        _host.RunFor(0.5);
        // Half of the one-second fade towards 0.5 gives about 0.25; the range leaves room for
        // frame steps.
        Assert.InRange(voice.Volume, 0.15f, 0.35f);
        // Offset 0.2 plus 0.5 seconds played gives about 0.7. A sound started at zero would stand
        // near 0.5 and fail.
        Assert.True(voice.Time > 0.65f, "The sound did not start from its offset");

        // This makes 1.2 seconds in all, past the end of the fade, so the volume can be compared
        // exactly.
        _host.RunFor(0.7);
        Assert.Equal(0.5f, voice.Volume);
    }

    [Fact]
    public void AnUnknownGroupIsReported()
    {
        _host.Invoke(() => _controller.PlayAnimationSound(AudioParameters.Defaults));

        Assert.Contains(_host.LogLines, l => l.Line.Contains("Sound group '' not found or could not be played.", StringComparison.Ordinal));
    }

    [Fact]
    public void ATriggerWithoutAControllerSaysSoAndPlaysNothing()
    {
        // A second host is needed because the fixture's own scene already holds a controller. It
        // also keeps this test's log lines apart.
        using var other = new HeadlessGameHost();
        var scene = other.Invoke(() => other.Scenes.CreateScene("NoHub"));
        var trigger = other.Invoke(() => scene.CreateGameObject("Piece").AddComponent<AnimationSoundTrigger>());
        other.RunFrame();

        other.Invoke(() => trigger.PlayAnimationSound("Audio_Bounce"));
        // A looping clip fires its sound at every loop; the log says it once.
        other.Invoke(() => trigger.PlayAnimationSound("Audio_Bounce"));

        Assert.Contains(other.LogLines, l => l.Line.Contains("HubAudioController not found in the scene.", StringComparison.Ordinal));
        Assert.Single(other.LogLines, l => l.Line.Contains("HubAudioController reference is missing.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Guards names that are written in separate places: a new world or clip whose sound has no
    /// group fails here instead of staying silent in the hub.
    /// </summary>
    [Fact]
    public void EveryWorldHasItsAmbienceAndEverySoundOfTheModelsHasItsGroup()
    {
        var hubGroups = HubSounds.CreateHubGroups().Select(g => g.Name).ToHashSet();
        var content = HubContent.Load(ContentFolder.Path());
        foreach (var world in ShippedWorlds.Progression().GetWorldsInProgression(SharedModel.Levels.ProgressionId.Main))
        {
            // Single fails for a world with no sound entry and also for one with two. Case is
            // ignored only in this match; the name sets below compare exactly.
            var sound = HubSounds.Worlds.Single(w => string.Equals(w.World.ToString(), world.Id, StringComparison.OrdinalIgnoreCase));
            var groups = HubSounds.CreateWorldGroups(sound).Select(g => g.Name).ToHashSet();
            var visuals = world.VisualElements;
            // The first set is the required part: the world's groups must contain its three
            // ambience names and may hold more.
            Assert.Superset(new HashSet<string> { visuals.WorldAmbienceEnterAudioName, visuals.WorldAmbienceLoopAudioName, visuals.WorldAmbienceExitAudioName }, groups);
            Assert.Contains(HubSounds.MEMORIES_SELECT + world.Id, hubGroups);
            // The slash ends the world id, so a world whose id merely begins with another's does
            // not lend it its clips.
            foreach (var clip in content.Clips.Where(c => c.Name.StartsWith(world.Id + "/", StringComparison.Ordinal)))
            {
                foreach (var clipSound in clip.Sounds)
                {
                    var parsed = AnimationSoundTrigger.ParseAudioParametersString(clipSound.Sound, new SharedModel.Randomness.XorShiftRandomProvider());
                    // A clip may use a group of its own world or one of the hub's, but not a group
                    // of another world, which would not be registered while this one is shown.
                    Assert.True(groups.Contains(parsed.SoundGroupName) || hubGroups.Contains(parsed.SoundGroupName), clip.Name + " names " + parsed.SoundGroupName);
                }
            }
        }
    }

    /// <summary>
    /// Passes everything through to the wrapped world except the id.
    /// </summary>
    private sealed class Recased(IWorld world, string id) : IWorld
    {
        public string Id => id;

        public long WorldIndex => world.WorldIndex;

        public ILocalizedStringData NameLocalizedStringData => world.NameLocalizedStringData;

        public IWorldVisualElements VisualElements => world.VisualElements;

        public string BaseTileTemplateReferenceKey => world.BaseTileTemplateReferenceKey;

        public string WorldTemplateKey => world.WorldTemplateKey;

        public int FirstLevelOrdinal => world.FirstLevelOrdinal;

        public int NumberOfLevels => world.NumberOfLevels;

        public IReadOnlyList<IBuildable> UnlockableSetPieces => world.UnlockableSetPieces;

        public IStageUnlocks StageUnlocks => world.StageUnlocks;

        public IWorldUnlockRewards WorldUnlocks => world.WorldUnlocks;

        public WorldCameraBounds WorldCameraBounds => world.WorldCameraBounds;
    }
}
