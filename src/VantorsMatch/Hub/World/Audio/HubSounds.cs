using Host.Audio;
using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Json;

namespace VantorsMatch.Hub.World.Audio;

/// <summary>
/// The hub's sounds, synthesised: those that live with the hub (the tap bounce, the build and purchase sounds, the
/// stage level-ups, the album's polaroid selects) and, per world, the groups that exist while the world is shown: its
/// ambience (a swell on entering, a loop of wind and a drone, a falling chord on leaving) and the sounds its
/// animations ask for (an idle break, a tap, a repair). Each world has its own key, timbre and air.
/// </summary>
public static class HubSounds
{
    public const string BUS = "SFX Hub";
    public const string AMBIENCE_BUS = "SFX World Ambience";
    public const string ANIMATION_BUS = "SFX Animations";
    public const string BOUNCE = "Audio_Bounce";
    public const string BUILD_PRESSED = "Audio_Hub_BuildPressed";
    public const string SET_PIECE_BOUGHT = "Audio_Hub_SetPieceBought";
    public const string SET_PIECE_BUILD = "Audio_Hub_SetPieceBuild";
    public const string MEMORIES_SELECT = "Audio_MemoriesWindow_Select_";
    public const string MEMORIES_OPENED = "Audio_MemoriesWindow_Open";

    /// <summary>Seconds of one ambience loop; its tones are tuned to whole cycles of it, so the loop has no seam.</summary>
    public const float LOOP_SECONDS = 3f;

    /// <summary>The worlds' sound characters, in world order; the last is the world to come.</summary>
    public static readonly IReadOnlyList<WorldSound> Worlds =
    [
        new(WorldName.Forest, "forest", 196.0f, Waveform.Triangle, 900f, 0.5f),
        new(WorldName.City, "city", 220.0f, Waveform.Square, 1400f, 0.35f),
        new(WorldName.Funfair, "funfair", 261.6f, Waveform.Square, 1800f, 0.25f),
        new(WorldName.Western, "western", 164.8f, Waveform.Sawtooth, 700f, 0.6f),
        new(WorldName.Sakura, "sakura", 293.7f, Waveform.Sine, 1200f, 0.3f),
        new(WorldName.Snow, "snow", 246.9f, Waveform.Sine, 2600f, 0.55f),
        new(WorldName.Haunted, "haunted", 138.6f, Waveform.Sawtooth, 500f, 0.7f),
        new(WorldName.Food, "food", 329.6f, Waveform.Triangle, 1600f, 0.3f),
        new(WorldName.PenAndPaper, "penandpaper", 349.2f, Waveform.Triangle, 2000f, 0.25f),
        new(WorldName.ToyFactory, "toyfactory", 392.0f, Waveform.Square, 1700f, 0.3f),
    ];

    public static string Ambience(WorldName world, string part) => "Ambience_" + world + "_" + part;

    public static string Animation(WorldName world, string part) => "Audio_" + world + "_" + part;

    /// <summary>The groups that live with the hub.</summary>
    public static List<SoundGroupDefinition> CreateHubGroups()
    {
        var groups = new List<SoundGroupDefinition>
        {
            // A rubbery hop: a quick rising sine with a hollow overtone.
            Group(BOUNCE, BUS, 4, 0.08f, new SoundRecipe
            {
                Gain = 0.5f,
                Layers =
                [
                    Tone(Waveform.Sine, 280f, 560f, 0f, 0.13f, 0.7f),
                    Tone(Waveform.Triangle, 560f, 1120f, 0.005f, 0.08f, 0.18f),
                ],
            }),
            // A soft click and a little rising whoosh as the build is confirmed.
            Group(BUILD_PRESSED, BUS, 2, 0.03f, new SoundRecipe
            {
                Gain = 0.5f,
                LowPass = 5000f,
                Layers =
                [
                    Tone(Waveform.Noise, 6000f, 0f, 0f, 0.02f, 0.25f),
                    Tone(Waveform.Sine, 620f, 930f, 0.01f, 0.12f, 0.5f),
                ],
            }),
            // The purchase: two bright bell notes.
            Group(SET_PIECE_BOUGHT, BUS, 2, 0f, new SoundRecipe
            {
                Gain = 0.45f,
                Layers =
                [
                    Tone(Waveform.Square, 1318.5f, 0f, 0f, 0.09f, 0.22f, duty: 0.25f),
                    Tone(Waveform.Sine, 1760f, 0f, 0.07f, 0.3f, 0.5f),
                    Tone(Waveform.Sine, 3520f, 0f, 0.07f, 0.12f, 0.12f),
                ],
            }),
            // The piece set down: a low thud with a puff of dust.
            Group(SET_PIECE_BUILD, BUS, 2, 0.02f, new SoundRecipe
            {
                Gain = 0.7f,
                LowPass = 3000f,
                Layers =
                [
                    Tone(Waveform.Sine, 140f, 55f, 0f, 0.28f, 0.9f),
                    Tone(Waveform.Noise, 1800f, 0f, 0f, 0.2f, 0.3f),
                ],
            }),
        };
        // Stage level-ups: longer and higher arpeggios for higher stages.
        (string Melody, string Octave)[] tunes = [("C5 E5 G5", "C6 E6 G6"), ("C5 E5 G5 C6", "C6 E6 G6 C7"), ("C5 E5 G5 C6 E6 G6", "C6 E6 G6 C7 E7 G7")];
        for (var stage = 1; stage <= tunes.Length; stage++)
        {
            var (melody, octave) = tunes[stage - 1];
            groups.Add(Group(HubAudioController.STAGE_UPGRADE_BASE_STRING + stage, BUS, 1, 0f, new SoundRecipe
            {
                Gain = 0.45f,
                Layers =
                [
                    Tune(Waveform.Triangle, melody, 0.11f, 0.7f),
                    Tune(Waveform.Sine, octave, 0.11f, 0.35f),
                ],
            }));
        }
        // The album opening: a page turned over and a soft music-box phrase.
        groups.Add(Group(MEMORIES_OPENED, BUS, 1, 0f, new SoundRecipe
        {
            Gain = 0.45f,
            LowPass = 6000f,
            Layers =
            [
                Tone(Waveform.Noise, 2500f, 900f, 0f, 0.18f, 0.3f),
                Tune(Waveform.Sine, "E6 G6 B6", 0.09f, 0.4f),
            ],
        }));
        // The album's polaroid select: a camera's shutter and the world's own note.
        foreach (var world in Worlds)
        {
            groups.Add(Group(MEMORIES_SELECT + world.Id, BUS, 2, 0f, new SoundRecipe
            {
                Gain = 0.5f,
                Layers =
                [
                    Tone(Waveform.Noise, 8000f, 0f, 0f, 0.025f, 0.35f),
                    Tone(Waveform.Noise, 5000f, 0f, 0.05f, 0.02f, 0.25f),
                    Tone(Waveform.Sine, world.Root * 2f, 0f, 0.06f, 0.35f, 0.5f),
                ],
            }));
        }
        return groups;
    }

    /// <summary>The groups of one world while it is shown: its ambience and its animations' sounds.</summary>
    public static List<SoundGroupDefinition> CreateWorldGroups(WorldSound world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.Root;
        var fifth = root * 1.5f;
        return
        [
            Group(Ambience(world.World, "Enter"), AMBIENCE_BUS, 1, 0f, new SoundRecipe
            {
                Gain = 0.35f,
                LowPass = world.Air * 2f,
                Layers =
                [
                    Swell(world.Wave, root, 0f, 1.4f, 0.5f),
                    Swell(Waveform.Sine, fifth, 0.15f, 1.25f, 0.35f),
                    Swell(Waveform.Sine, root * 2f, 0.3f, 1.1f, 0.25f),
                ],
            }),
            LoopGroup(world),
            Group(Ambience(world.World, "Exit"), AMBIENCE_BUS, 1, 0f, new SoundRecipe
            {
                Gain = 0.3f,
                LowPass = world.Air * 2f,
                Layers =
                [
                    Tone(world.Wave, root * 2f, root, 0f, 1.1f, 0.45f),
                    Tone(Waveform.Sine, fifth * 2f, fifth, 0.05f, 1f, 0.3f),
                ],
            }),
            // An idle break: a short woody knock in the world's key.
            Group(Animation(world.World, "Break"), ANIMATION_BUS, 3, 0.06f, new SoundRecipe
            {
                Gain = 0.4f,
                LowPass = world.Air * 3f,
                Layers =
                [
                    Tone(Waveform.Triangle, root * 2f, root * 1.6f, 0f, 0.09f, 0.6f),
                    Tone(Waveform.Noise, world.Air * 3f, 0f, 0f, 0.04f, 0.2f),
                ],
            }),
            // A tap clip: a springy chirp an octave up.
            Group(Animation(world.World, "Tap"), ANIMATION_BUS, 4, 0.08f, new SoundRecipe
            {
                Gain = 0.4f,
                Layers =
                [
                    Tone(world.Wave, root * 3f, root * 4f, 0f, 0.1f, 0.45f, duty: 0.3f),
                    Tone(Waveform.Sine, root * 6f, 0f, 0.03f, 0.1f, 0.2f),
                ],
            }),
            // A repair: hammer taps, then the fixed building's chord.
            Group(Animation(world.World, "Repair"), ANIMATION_BUS, 1, 0f, new SoundRecipe
            {
                Gain = 0.45f,
                LowPass = 4000f,
                Layers =
                [
                    Tone(Waveform.Noise, 2500f, 0f, 0f, 0.05f, 0.4f),
                    Tone(Waveform.Noise, 2500f, 0f, 0.18f, 0.05f, 0.4f),
                    Tone(Waveform.Noise, 2500f, 0f, 0.36f, 0.05f, 0.4f),
                    Tone(Waveform.Triangle, root * 2f, 0f, 0.5f, 0.6f, 0.4f),
                    Tone(Waveform.Sine, fifth * 2f, 0f, 0.55f, 0.55f, 0.3f),
                ],
            }),
        ];
    }

    /// <summary>A template per world, each holding that world's groups, for the audio controller.</summary>
    public static List<HubAudioController.WorldAudioGroups> CreateWorldTemplates() => CreateWorldTemplates(HubSoundSet.Create());

    /// <summary>A template per world, each holding that world's groups of <paramref name="sounds"/>, with their clips once made.</summary>
    public static List<HubAudioController.WorldAudioGroups> CreateWorldTemplates(HubSoundSet sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var templates = new List<HubAudioController.WorldAudioGroups>(Worlds.Count);
        foreach (var world in Worlds)
        {
            var name = world.World;
            templates.Add(new HubAudioController.WorldAudioGroups
            {
                World = name,
                AudioGroup = new GameObjectTemplate("WorldAudio_" + name, holder => holder.AddComponent<DynamicSoundGroups>(g =>
                {
                    g.Groups = sounds.WorldGroups(name);
                    g.Clips = sounds.WorldClips(name);
                })),
            });
        }
        return templates;
    }

    // The loop: the world's air (filtered noise) under a quiet drone of the root and its fifth, both whole cycles of the loop.
    private static SoundGroupDefinition LoopGroup(WorldSound world)
    {
        var definition = Group(Ambience(world.World, "Loop"), AMBIENCE_BUS, 1, 0f, new SoundRecipe
        {
            Gain = 0.22f,
            LowPass = world.Air,
            Length = LOOP_SECONDS,
            Layers =
            [
                Held(Waveform.Noise, 4000f, world.Wind),
                Held(Waveform.Sine, Whole(world.Root * 0.5f), 0.3f),
                Held(Waveform.Sine, Whole(world.Root * 0.75f), 0.18f),
            ],
        });
        definition.Variations[0].Loop = true;
        return definition;
    }

    private static float Whole(float frequency) => MathF.Round(frequency * LOOP_SECONDS) / LOOP_SECONDS;

    private static SoundLayer Held(Waveform wave, float frequency, float volume) => new()
    {
        Wave = wave,
        Frequency = frequency,
        Duration = LOOP_SECONDS,
        Attack = 0f,
        Sustain = 1f,
        Release = 0f,
        Volume = volume,
    };

    private static SoundLayer Tone(Waveform wave, float frequency, float frequencyEnd, float start, float duration, float volume, float duty = 0.5f) => new()
    {
        Wave = wave,
        Frequency = frequency,
        FrequencyEnd = frequencyEnd,
        Start = start,
        Duration = duration,
        Attack = MathF.Min(0.004f, duration * 0.2f),
        Decay = duration * 0.8f,
        Sustain = 0f,
        Release = duration * 0.15f,
        Duty = duty,
        Volume = volume,
    };

    private static SoundLayer Swell(Waveform wave, float frequency, float start, float duration, float volume) => new()
    {
        Wave = wave,
        Frequency = frequency,
        Start = start,
        Duration = duration,
        Attack = duration * 0.45f,
        Sustain = 1f,
        Release = duration * 0.5f,
        Volume = volume,
    };

    private static SoundLayer Tune(Waveform wave, string notes, float noteLength, float volume) => new()
    {
        Wave = wave,
        Notes = notes,
        NoteLength = noteLength,
        Attack = 0.004f,
        Decay = noteLength * 0.6f,
        Sustain = 0.4f,
        Release = noteLength * 0.5f,
        Volume = volume,
    };

    private static SoundGroupDefinition Group(string name, string bus, int voices, float randomPitch, SoundRecipe recipe) => new()
    {
        Name = name,
        Bus = bus,
        MaxVoices = voices,
        Variations = [new SoundVariationDefinition { Name = name + "_01", Recipe = recipe, RandomPitch = randomPitch }],
    };

    /// <summary>A world's sound character: its root note in hertz, its timbre, the cut-off of its air and how windy it is.</summary>
    public sealed record WorldSound(WorldName World, string Id, float Root, Waveform Wave, float Air, float Wind);
}
