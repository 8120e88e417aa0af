using System.Numerics;
using Host.Audio;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Taps;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub scene ("Scenes/Hub"), drawn by code: its scope (first among its objects, so the UI binds the hub's screens
/// in it) with the settings asset, the cloud overlay of travels, the home background, the taps on the world and the
/// hub's sound. The world itself is loaded
/// into it by the world state.
/// </summary>
public static class HubScene
{
    /// <summary>Over the screens: the clouds hide the whole view while the world changes.</summary>
    public const int CLOUDS_CANVAS_ORDER = 900;

    private const float PUFF_SPREAD = 1500f;

    // Where the puffs sit when they cover a 1080 x 1920 view, and their sizes.
    private static readonly (Vector2 Position, float Size)[] Puffs =
    [
        (new(-380f, 760f), 760f), (new(300f, 820f), 820f), (new(-120f, 420f), 900f), (new(420f, 300f), 760f),
        (new(-420f, 60f), 880f), (new(160f, -40f), 920f), (new(-260f, -380f), 860f), (new(380f, -460f), 820f),
        (new(-400f, -820f), 800f), (new(220f, -860f), 860f), (new(0f, 180f), 1000f), (new(0f, -620f), 960f),
    ];

    public static HubLifetimeScope Build(Scene scene, LifetimeScope parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var content = parent.Container.Resolve<HubContent>();
        var sounds = HubSoundSet.Create();
        var scopeObject = scene.CreateGameObject(nameof(HubLifetimeScope));
        var clouds = BuildClouds(scene);
        var (background, input) = BuildWorldControls(scene);
        var audio = BuildAudio(scene, sounds);
        return AddScope(scopeObject, parent, content, clouds, background, input, audio, activationFrameBudget: null);
    }

    /// <summary>
    /// The hub scene, built in a window over a few frames while workers synthesise the hub's sounds and build its
    /// container, with a scope that activates over frames at about <paramref name="activationFrameBudget"/> of work a
    /// frame, so that entering the hub holds no frame for the whole of it (the transition covers them; nothing of the
    /// hub takes a tap before its scope is built). Headless runs build it at once.
    /// </summary>
    public static async Task BuildAsync(Scene scene, LifetimeScope parent, TimeSpan activationFrameBudget, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        var loop = scene.Manager.Loop;
        if (!Display.Of(loop).FollowsWindow)
        {
            Build(scene, parent);
            return;
        }
        var sounds = HubSoundSet.Synthesize(AudioSystem.Of(loop).SampleRate);
        var content = parent.Container.Resolve<HubContent>();
        var scopeObject = scene.CreateGameObject(nameof(HubLifetimeScope));
        var clouds = BuildClouds(scene);
        await HostTask.NextFrame(cancellationToken);
        var (background, input) = BuildWorldControls(scene);
        await HostTask.NextFrame(cancellationToken);
        // The hub's own groups are added as the scene activates: their clips are waited for here, a frame at a time.
        await HostTask.WaitUntil(() => sounds.HubClipsEnded, cancellationToken);
        var audio = BuildAudio(scene, sounds);
        var scope = AddScope(scopeObject, parent, content, clouds, background, input, audio, activationFrameBudget);
        // Its container is a scope of the root's with some sixty registrations: built by a worker while frames go on.
        await scope.PrepareBuildAsync();
    }

    private static (HomeBackgroundController Background, HomeInput Input) BuildWorldControls(Scene scene)
    {
        var background = scene.CreateGameObject(nameof(HomeBackgroundController)).AddComponent<HomeBackgroundController>();
        var groundLayer = scene.Manager.Layers.Define(HomeInput.WORLD_GROUND_LAYER);
        var input = scene.CreateGameObject(nameof(HomeInput)).AddComponent<HomeInput>(i =>
        {
            i.WorldGroundLayerMaks = 1 << groundLayer;
            i.SparkPrefabFx = TapSpark.CreateTemplate();
        });
        return (background, input);
    }

    private static HubAudioController BuildAudio(Scene scene, HubSoundSet sounds)
    {
        var audioObject = scene.CreateGameObject(nameof(HubAudioController));
        audioObject.AddComponent<DynamicSoundGroups>(g =>
        {
            g.Groups = sounds.HubGroups;
            g.Clips = sounds.HubClips;
        });
        return audioObject.AddComponent<HubAudioController>(a =>
        {
            a.WorldAudioGroupsList = HubSounds.CreateWorldTemplates(sounds);
            a.BuildSetPiecePressedSound = HubSounds.BUILD_PRESSED;
            a.SetPieceBoughtSound = HubSounds.SET_PIECE_BOUGHT;
            a.SetPieceBuildSound = HubSounds.SET_PIECE_BUILD;
        });
    }

    private static HubLifetimeScope AddScope(GameObject scopeObject, LifetimeScope parent, HubContent content, CloudController clouds,
        HomeBackgroundController background, HomeInput input, HubAudioController audio, TimeSpan? activationFrameBudget) =>
        scopeObject.AddComponent<HubLifetimeScope>(scope =>
        {
            scope.SetParent(parent);
            scope.HubSettings = content.Settings;
            scope.CloudController = clouds;
            scope.HomeBackgroundController = background;
            scope.HomeInput = input;
            scope.AudioController = audio;
            scope.ActivationFrameBudget = activationFrameBudget;
        });

    private static CloudController BuildClouds(Scene scene)
    {
        var cloudObject = scene.CreateGameObject("Clouds");
        cloudObject.AddComponent<Canvas>().SortingOrder = CLOUDS_CANVAS_ORDER;
        var rect = RectTransform.Of(cloudObject);
        var animation = cloudObject.AddComponent<CloudAnimation>();
        for (var i = 0; i < Puffs.Length; i++)
        {
            var (position, size) = Puffs[i];
            var puff = BrandLayout.Area(rect, "Puff" + i, 0.5f, 0.5f, 0.5f, 0.5f);
            puff.SizeDelta = new Vector2(size, size * 0.8f);
            var shade = i % 3 == 0 ? BrandPalette.CREAM : BrandPalette.Lerp(BrandPalette.CREAM, Host.Drawing.Color.White, 0.6f);
            // The clouds swallow every tap while they cover the view.
            BrandLayout.Panel(puff, shade, size * 0.4f);
            var side = position.X < 0f || (position.X == 0f && i % 2 == 0) ? -1f : 1f;
            animation.AddPuff(puff, position, new Vector2(position.X + side * PUFF_SPREAD, position.Y));
        }
        return cloudObject.AddComponent<CloudController>(c => c.Animation = animation);
    }
}
