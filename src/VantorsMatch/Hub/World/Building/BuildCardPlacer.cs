using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Hub.World.Building;

/// <summary>Puts cards where their plots are seen by the hub camera, in the space of the cards' parent.</summary>
public sealed class BuildCardPlacer
{
    private readonly Host.Drawing.Camera _camera;

    public BuildCardPlacer(Host.Drawing.Camera camera) => _camera = camera ?? throw new ArgumentNullException(nameof(camera));

    /// <summary>The cards' parent; without one, screen pixels stand for its space.</summary>
    public RectTransform? Parent { get; set; }

    /// <summary>The rectangle inside which a card shows in full, in the parent's space.</summary>
    public Rect CardRect { get; set; }

    /// <summary>Places the card over its plot, or as a pointer on the card rectangle's edge; true when its state changed.</summary>
    public bool Place(BuildingInfoView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var state = BuildCardPlacement.Place(ToCanvasPoint(view.WorldPositionToFollow), CardRect, out var position, out var rotation);
        return view.UpdateUiPosition(position, state, rotation);
    }

    public Vector2 ToCanvasPoint(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        // A point behind the camera projects mirrored; it is pushed far below, so its pointer stays on the edge.
        if (screen.Z < 0f)
        {
            screen = new Vector3(-screen.X, -1e5f, screen.Z);
        }
        var point = new Vector2(screen.X, screen.Y);
        return Parent != null && Parent.ScreenPointToLocalPoint(point, out var local) ? local : point;
    }
}
