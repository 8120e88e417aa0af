using Host.Audio;
using System.Globalization;
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race's scene, built by code: eight floating rocks zigzagging up (the start, one per stage, the goal), the chest
/// above the goal, a sky behind them and the camera's spot in front. It floats high over the hub, where the hub's
/// camera never looks on its own, and is drawn smaller than its own units so that it lies well inside the camera's
/// far plane.
/// </summary>
public static class SkyTrialsWorldTemplate
{
    public const int PLATFORM_COUNT = 8;
    public const float PLATFORM_RISE = 2.2f;
    public const float PLATFORM_SWAY = 2.1f;
    public const float PLAYER_AVATAR_SIZE = 1.9f;
    public const float OPPONENT_AVATAR_SIZE = 1.35f;
    public const string CAMERA_TARGET = "CameraTarget";

    /// <summary>High over the hub's ground, in front of where its camera stands.</summary>
    public static readonly Vector3 WorldPosition = new(0f, 70f, 30f);

    public const float WORLD_SCALE = 0.6f;

    private static readonly Color Rock = new(150, 112, 86, 255);
    private static readonly Color RockDark = new(112, 80, 64, 255);
    private static readonly Color Grass = new(116, 198, 92, 255);
    private static readonly Color SkyBlue = new(120, 190, 240, 255);
    private static readonly Color Cloud = new(250, 252, 255, 230);


    public static string PlatformName(int index) => "Platform" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>A platform's place in the climb, in the scene's own units.</summary>
    public static Vector3 PlatformPosition(int index) => new(index % 2 == 0 ? -PLATFORM_SWAY : PLATFORM_SWAY, index * PLATFORM_RISE, 0f);

    public static GameObjectTemplate Create() => new(nameof(SkyTrialsWorldHandler), root =>
    {
        root.Transform.LocalPosition = WorldPosition;
        root.Transform.LocalScale = new Vector3(WORLD_SCALE);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = SkyTrialsRaceSounds.CreateSceneGroups());
        Sky(root);

        var platforms = root.CreateChild("Platforms");
        var transforms = new List<Transform>(PLATFORM_COUNT);
        // One mesh and one material per look, so that the platforms' rocks draw together.
        var looks = new PlatformLooks(MeshPrimitives.Cube(), MeshPrimitives.Sphere(0.5f, 16, 8), Lit(Rock), Lit(RockDark), Lit(Grass), Lit(BrandPalette.GOLD));
        for (var i = 0; i < PLATFORM_COUNT; i++)
        {
            transforms.Add(Platform(platforms, i, i == PLATFORM_COUNT - 1, looks).Transform);
        }
        var platformsAnimation = platforms.AddComponent<AnimationPlayer>(player =>
        {
            player.PlayAutomatically = false;
            player.AddClip(SkyTrialsClips.PlatformsIn(PLATFORM_COUNT));
        });

        var chest = root.CreateChild("Chest");
        chest.Transform.LocalPosition = PlatformPosition(PLATFORM_COUNT - 1) + new Vector3(0.9f, 0.9f, 0.2f);
        chest.Transform.LocalScale = new Vector3(1.5f);
        // Turned a little towards the camera's side so that the lid's opening shows.
        chest.Transform.LocalRotation = HostMath.Euler(0f, -20f, 0f);
        RewardModels.Chest(3).Build(chest.CreateChild(SkyTrialsClips.BODY));
        var chestAnimation = chest.AddComponent<AnimationPlayer>(player =>
        {
            player.PlayAutomatically = false;
            player.AddClip(SkyTrialsClips.ChestFalling);
            player.AddClip(SkyTrialsClips.ChestIdle);
            player.AddClip(SkyTrialsClips.ChestOpen);
        });

        // Level with the middle of the climb, a little above it and looking slightly down onto the platforms' tops.
        var target = root.CreateChild(CAMERA_TARGET);
        var middle = (PLATFORM_COUNT - 1) * PLATFORM_RISE * 0.5f + 1.2f;
        const float distance = 54f;
        const float tilt = 6f;
        target.Transform.LocalPosition = new Vector3(0f, middle + distance * MathF.Tan(tilt * MathF.PI / 180f), -distance);
        target.Transform.LocalRotation = HostMath.Euler(tilt, 0f, 0f);

        root.AddComponent<SkyTrialsWorldHandler>(handler =>
        {
            handler.SkyTrialsCameraSettings = new SkyTrialsCameraSettings { CameraTransform = target.Transform };
            handler.PlatformTransforms = transforms;
            handler.Platforms = platforms;
            handler.Chest = chest;
            handler.PlatformAnimationComponent = platformsAnimation;
            handler.ChestAnimationComponent = chestAnimation;
            handler.PlayerAvatarTemplate = SkyTrialsAvatarView.CreateTemplate(PLAYER_AVATAR_SIZE, 1);
            handler.OtherPlayersAvatarTemplate = SkyTrialsAvatarView.CreateTemplate(OPPONENT_AVATAR_SIZE);
        });
    });

    private static GameObject Platform(GameObject parent, int index, bool goal, PlatformLooks looks)
    {
        var platform = parent.CreateChild(PlatformName(index));
        platform.Transform.LocalPosition = PlatformPosition(index);
        platform.AddComponent<AnimationPlayer>(player =>
        {
            player.PlayAutomatically = false;
            player.AddClip(SkyTrialsClips.PlatformFalling);
        });
        var body = platform.CreateChild(SkyTrialsClips.BODY);
        Part(body, "Rock", looks.Sphere, new Vector3(-0.8f, -0.9f, 0f), new Vector3(4.6f, 1.5f, 2.1f), looks.Rock);
        Part(body, "Root", looks.Sphere, new Vector3(-0.8f, -1.6f, 0f), new Vector3(2.4f, 1.6f, 1.4f), looks.RockDark);
        Part(body, "Top", looks.Cube, new Vector3(-0.8f, -0.15f, 0f), new Vector3(4.7f, 0.3f, 2.2f), goal ? looks.Goal : looks.Grass);
        return platform;
    }

    private static void Sky(GameObject root)
    {
        // Far behind the climb but inside the far plane: the race's own sky, whatever the world's backdrop is.
        var sky = root.CreateChild("Sky");
        sky.Transform.LocalPosition = new Vector3(0f, 8f, 14f);
        sky.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Rectangle;
            s.Size = new Vector2(160f, 120f);
            s.Color = SkyBlue;
            s.SortingOrder = -10;
        });
        (float X, float Y, float W)[] clouds = [(-9f, 2f, 7f), (8f, 7f, 9f), (-7f, 13f, 6f), (9f, 18f, 8f), (-2f, 22f, 10f), (3f, -3f, 9f)];
        foreach (var (x, y, w) in clouds)
        {
            var cloud = sky.CreateChild("Cloud");
            cloud.Transform.LocalPosition = new Vector3(x, y - 8f, -1f);
            cloud.AddComponent<ShapeRenderer>(s =>
            {
                s.Kind = ShapeKind.Ellipse;
                s.Size = new Vector2(w, w * 0.38f);
                s.Color = Cloud;
                s.SortingOrder = -9;
            });
        }
    }

    private static void Part(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>(filter => filter.SharedMesh = mesh);
        part.AddComponent<MeshRenderer>(renderer => renderer.SharedMaterial = material);
    }

    private static Material Lit(Color color) => new(BuiltinShaders.Lit) { Color = color };

    private sealed record PlatformLooks(Mesh Cube, Mesh Sphere, Material Rock, Material RockDark, Material Grass, Material Goal);
}
