using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Rewards.Rendering;

/// <summary>Turns every icon of the reward renderer on its object about its own centre, <see cref="Speed"/> turns a second.</summary>
public sealed class UiMetaRewardIconAnimation : Component
{
    private UiMetaRewardRenderer? _renderer;
    private readonly Dictionary<GameObject, Vector3> _localCenters = new();

    public float Speed { get; set; } = 1f;

    protected override void Start() => _renderer = GetComponent<UiMetaRewardRenderer>();

    protected override void Update()
    {
        if (_renderer == null)
        {
            return;
        }
        if (_localCenters.Count != _renderer.BoundCenters.Count)
        {
            // The centres are kept in the renderer's own space: the renderer follows the camera, and each icon must
            // keep turning on its own spot rather than circle where the grid stood at start.
            _localCenters.Clear();
            foreach (var (live, center) in _renderer.BoundCenters)
            {
                _localCenters[live] = live.Transform.Parent!.InverseTransformPoint(center);
            }
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * 2f * MathF.PI * Time.DeltaTime);
        var objects = _renderer.ObjectsToRender;
        for (var i = 0; i < objects.Count; i++)
        {
            var live = objects[i];
            if (live == null || live.IsDestroyed || !_localCenters.TryGetValue(live, out var local))
            {
                continue;
            }
            var center = live.Transform.Parent!.TransformPoint(local);
            live.Transform.Position = center + Vector3.Transform(live.Transform.Position - center, turn);
            live.Transform.Rotation = Quaternion.Concatenate(live.Transform.Rotation, turn);
        }
    }
}
