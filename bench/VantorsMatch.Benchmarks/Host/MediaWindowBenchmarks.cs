using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Particles;
using Host.Scenes;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// Whole frames in a 540 x 960 window (in software GL under Xvfb this is llvmpipe), the frame rate unlocked: 2,000 lit
/// meshes of four low shapes (cubes, quads and spheres of 48 triangles: 37,000 triangles in all) and four materials,
/// turning; or 5,000 particles of five looping systems. Software GL sets up every triangle on one thread, so the
/// triangles, not the draws, set the pace there. Each operation is
/// one frame: simulation, culling, the GPU hand-over and the buffer swap. Allocated bytes per frame must stay at zero.
/// Without a display the benchmarks say so and measure nothing.
/// </summary>
[MemoryDiagnoser]
public class MediaWindowBenchmarks
{
    public const int MESHES = 2000;
    public const int PARTICLES = 5000;

    private BenchWindow? _window;

    [Params("LitMeshes", "Particles")]
    public string Scene { get; set; } = "LitMeshes";

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(MediaWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var scene = _window.Host.Scenes.CreateScene("Bench");
        if (Scene == "LitMeshes")
        {
            BuildMeshes(scene);
        }
        else
        {
            BuildParticles(scene);
        }
        Shader.WarmUpAll();
        _window.Host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _window?.Host.RunFrame() ?? false;

    private static void BuildMeshes(Scene scene)
    {
        // A 50 x 40 wall of shapes, every one in view.
        Camera(scene, new Vector3(0f, 0f, -48f), 60f);
        Mesh[] meshes = [MeshPrimitives.Cube(0.45f), MeshPrimitives.Sphere(0.25f, 6, 4), MeshPrimitives.Cube(0.35f), MeshPrimitives.Quad(0.5f, 0.5f)];
        Material[] materials =
        [
            new(BuiltinShaders.Lit) { Color = new Color(220, 70, 60, 255) },
            new(BuiltinShaders.Lit) { Color = new Color(70, 200, 90, 255) },
            new(BuiltinShaders.Lit) { Color = new Color(70, 110, 230, 255) },
            new(BuiltinShaders.Lit) { Color = new Color(240, 200, 60, 255) },
        ];
        materials[3].EnableKeyword(BuiltinShaders.FOG_KEYWORD);
        for (var i = 0; i < MESHES; i++)
        {
            var piece = scene.CreateGameObject("Mesh" + i);
            piece.Transform.Position = new Vector3((i % 50 - 24.5f) * 0.6f, (i / 50 - 19.5f) * 0.6f, i % 3 * 0.3f);
            piece.AddComponent<MeshFilter>(f => f.SharedMesh = meshes[i % meshes.Length]);
            piece.AddComponent<global::Host.Meshes.MeshRenderer>(r => r.SharedMaterial = materials[i / 7 % materials.Length]);
            piece.AddComponent<Turner>();
        }
    }

    private static void BuildParticles(Scene scene)
    {
        Camera(scene, new Vector3(0f, 0f, -20f), 60f);
        var material = new Material(BuiltinShaders.ParticleAdditive);
        for (var i = 0; i < 5; i++)
        {
            var system = scene.CreateGameObject("Effect" + i).AddComponent<ParticleSystem>(p =>
            {
                p.SharedMaterial = material;
                p.MaxParticles = PARTICLES / 5;
                p.RateOverTime = PARTICLES / 5 / 2f;
                p.StartLifetime = 2f;
                p.StartSpeed = new ParticleRange(0.5f, 2f);
                p.StartSize = new ParticleRange(0.1f, 0.3f);
                p.GravityModifier = 0.1f;
                p.StartColor = ParticleColor.Between(new Color(255, 200, 60, 160), new Color(255, 80, 40, 160));
                p.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(255, 255, 255, 0));
                p.Radius = 2f;
                p.RandomSeed = i + 1;
            });
            system.Transform.Position = new Vector3(-8f + i * 4f, 0f, 0f);
            // Two seconds in, births and deaths balance: the frames measured are the steady ones.
            system.Simulate(2.5f);
        }
    }

    private static void Camera(Scene scene, Vector3 position, float fieldOfView)
    {
        var camera = scene.CreateGameObject("Camera");
        camera.Transform.Position = position;
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.FarClipPlane = 200f;
        });
    }

    private sealed class Turner : global::Host.Objects.Component
    {
        protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }
}
