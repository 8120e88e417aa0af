/*
 * Both spawn methods hand over to Fly, which gets a dot from Take, moves it along a raised arc and
 * stacks it in _idle on arrival. Take sets the colour's material on a stacked dot or on a new
 * child of the parent. Materials are made per instance in the constructor, while the sphere mesh
 * is built on first use and shared.
 */
using System.Numerics;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Art;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// Flies a dot of a colour from a tile to its goal (an objective counter or a colour-collecting tile) and runs the
/// given action when it arrives. The dots are kept and reused.
/// </summary>
public sealed class ColorCollectionView
{
    public const float FLIGHT_SECONDS = 0.45f;

    private static readonly Lazy<Mesh> DotMesh = new(() => MeshPrimitives.Sphere(0.14f, 12, 6));

    private readonly Transform _parent;
    private readonly TweenRunner _runner;
    private readonly Stack<GameObject> _idle = new();
    private readonly Material[] _materials = new Material[TileLooks.COLORS + 1];

    public ColorCollectionView(Transform parent, TweenRunner runner)
    {
        _parent = parent;
        _runner = runner;
        for (var color = 0; color < _materials.Length; color++)
        {
            _materials[color] = new Material(BoardShaders.Glossy) { Color = BoardPalette.Matchable(color).Color, Name = "ColorDot" + color };
        }
    }

    /// <summary>Dots flying now.</summary>
    public int Flying { get; private set; }

    public void SpawnColorToFlyToObjective(int color, Vector3 startPosition, Vector3 endPosition, Action? onArrived) =>
        Fly(color, startPosition, endPosition, onArrived);

    public void SpawnColorToElement(int color, Vector3 startPosition, Vector3 endPosition, Action? onArrived) =>
        Fly(color, startPosition, endPosition, onArrived);

    private void Fly(int color, Vector3 start, Vector3 end, Action? onArrived)
    {
        var dot = Take(color);
        dot.Transform.Position = start;
        Flying++;
        var lift = new Vector3(0f, 0f, -1.2f);
        // The factor 4t(1 - t) is 0 at both ends and 1 at t = 0.5, so the dot is 1.2 off the
        // straight line in z halfway and still ends on the goal.
        var sequence = _runner.Sequence()
            .Append(_runner.Value(0f, 1f, FLIGHT_SECONDS, t => dot.Transform.Position = Vector3.Lerp(start, end, t) + lift * (4f * t * (1f - t))).WithEase(Ease.InOutSine))
            .AppendCallback(() =>
            {
                // The count drops and the dot is stacked before the action runs, so an action that
                // starts another flight can take this same dot.
                Flying--;
                dot.SetActive(false);
                _idle.Push(dot);
                onArrived?.Invoke();
            });
        sequence.LinkTo(dot);
    }

    private GameObject Take(int color)
    {
        // A colour outside 0 to COLORS - 1 takes the extra last slot, so -1 reads index COLORS
        // instead of throwing.
        var material = _materials[color is >= 0 and < TileLooks.COLORS ? color : TileLooks.COLORS];
        // A destroyed dot is popped and dropped, and a new one is built instead.
        if (_idle.TryPop(out var dot) && !dot.IsDestroyed)
        {
            dot.GetComponent<MeshRenderer>()!.SharedMaterial = material;
            dot.SetActive(true);
            return dot;
        }
        dot = _parent.GameObject.CreateChild("ColorDot");
        dot.AddComponent<MeshFilter>(f => f.SharedMesh = DotMesh.Value);
        dot.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return dot;
    }
}
