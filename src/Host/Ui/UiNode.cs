using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>One UI object as a frame's pass sees it: its place in the tree and what it inherits.</summary>
internal struct UiNode
{
    public RectTransform Rect;
    public int Parent;

    /// <summary>The index after the last of its descendants (nodes are in pre-order).</summary>
    public int End;
    public Matrix4x4 World;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool HasClip;
    public Rect Clip;
    public bool HasChildClip;
    public Rect ChildClip;
    public int Batch;
}
