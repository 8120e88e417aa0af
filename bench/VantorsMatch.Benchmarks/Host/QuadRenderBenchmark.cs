using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Scenes;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// A frame of 2,000 textured quads in 10 textures (a board-like grid of sprites under an orthographic camera, each
/// texture next to the others), drawn in a 540 x 960 window without a frame cap; the draw calls of a frame are
/// reported beside the time.
/// </summary>
public class QuadRenderBenchmark : WindowFrameBenchmark
{
    public const int COLUMNS = 40;
    public const int ROWS = 50;
    public const int TEXTURES = 10;
    private const float SPACING = 0.28f;
    private const int COUNTED_FRAMES = 10;

    private readonly List<Texture> _textures = new();

    [Benchmark]
    public void TwoThousandQuadsFrame() => Window.Frame();

    protected override void Build(Scene scene)
    {
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 10f;
        });
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var sprites = new Sprite[TEXTURES];
        for (var t = 0; t < TEXTURES; t++)
        {
            var texture = ImageTexture.Solid(32, 32, new Color(40 + t * 20, 220 - t * 15, 90 + t * 12, 255));
            _textures.Add(texture);
            sprites[t] = new Sprite(texture, "Tile" + t);
        }
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var tile = scene.CreateGameObject("Tile");
                tile.Transform.LocalPosition = new Vector3((column - (COLUMNS - 1) * 0.5f) * SPACING, (row - (ROWS - 1) * 0.5f) * SPACING, 0);
                var sprite = sprites[(row + column) % TEXTURES];
                tile.AddComponent<SpriteRenderer>(s =>
                {
                    s.Sprite = sprite;
                    s.Size = new Vector2(SPACING * 0.9f, SPACING * 0.9f);
                });
            }
        }
    }

    // The sprites' draw calls, without those of the frame's clear and buffer swap.
    protected override void BeforeClose()
    {
        var renderer = GpuContext.Current!.Renderer;
        var before = renderer.DrawCalls;
        Window.Frames(COUNTED_FRAMES);
        WindowFigures.Record(nameof(TwoThousandQuadsFrame), WindowFigures.DRAW_CALLS, (renderer.DrawCalls - before) / (double)COUNTED_FRAMES);
    }

    protected override void AfterClose()
    {
        foreach (var texture in _textures)
        {
            texture.Dispose();
        }
    }
}
