using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Benchmarks.Ui.Framework;

/// <summary>
/// The UI service's re-sort after a screen or dialog comes in: depth-first numbering of a tree of 2,000 nodes of which
/// 200 carry canvases (one every tenth node), as a stack full of screens and dialogs has.
/// </summary>
[MemoryDiagnoser]
public class UiSorterBenchmark
{
    public const int NODES = 2000;
    public const int CANVAS_EVERY = 10;

    private readonly UiSorter _sorter = new();
    private HeadlessGameHost _host = null!;
    private Transform _root = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        var root = _host.Scenes.CreateScene("Benchmark").CreateGameObject("Root");
        _root = root.Transform;
        // Ten screens of ten panels of twenty items each, with one canvas in ten nodes.
        var made = 1;
        for (var screen = 0; made < NODES; screen++)
        {
            var screenNode = Add(root, "Screen", ref made);
            for (var panel = 0; panel < 10 && made < NODES; panel++)
            {
                var panelNode = Add(screenNode, "Panel", ref made);
                for (var item = 0; item < 18 && made < NODES; item++)
                {
                    Add(panelNode, "Item", ref made);
                }
            }
        }
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Sort() => _sorter.Sort(_root, 0);

    private static GameObject Add(GameObject parent, string name, ref int made)
    {
        var node = parent.CreateChild(name);
        if (++made % CANVAS_EVERY == 0)
        {
            node.AddComponent<Canvas>();
        }
        return node;
    }
}
