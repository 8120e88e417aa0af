/*
 * Keeps the object tree and each object's local position, rotation and scale, and derives world
 * values by going up through the parents. The world matrix is cached: the local setters, SetParent
 * and DetachFromParent call Moved to mark it stale, and the next read works it out again. A root
 * has no parent, so its sibling order lives in the scene, and SetParent moves objects between that
 * list and a parent's children.
 */
using System.Numerics;

namespace Host.Objects;

/// <summary>Place of an object in its tree (parent, children in sibling order) and in space (position, rotation, scale).</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world matrix as last worked out, for as long as nothing above or at this object has moved. A stale one
    // always has stale descendants, so marking stops at the first: a moving tile marks only itself and its parts.
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Starts true so that the first read builds the matrix.
    /// </summary>
    private bool _worldStale = true;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized because the matrix and the world rotation expect a unit quaternion; (0,
            // 0, 0, 2) is stored as (0, 0, 0, 1).
            _localRotation = Quaternion.Normalize(value);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Moved();
        }
    }

    /// <summary>
    /// The leftmost matrix applies first: scale, then rotate, then move. With scale 2 and position
    /// (5, 0, 0), the point (1, 0, 0) lands at (7, 0, 0); moving first would give (12, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldStale)
            {
                // Reading the parent's matrix refreshes it first, up to the root, so a fresh
                // matrix has no stale ancestor. MarkStale depends on that.
                _localToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                _worldStale = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Identity stands in when the matrix has no inverse, as with a scale of 0 on an axis.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        // Goes through the parent's matrix only, since an object's own rotation and scale do not
        // move its origin.
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorldMatrix);
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Solves parent * local = value for local, the reverse of the getter.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    private void Moved()
    {
        // Already stale means the descendants are stale too, so a second setter in a row costs
        // nothing more.
        if (!_worldStale)
        {
            MarkStale(this);
        }
    }

    private static void MarkStale(Transform transform)
    {
        transform._worldStale = true;
        foreach (var child in transform._children)
        {
            if (!child._worldStale)
            {
                MarkStale(child);
            }
        }
    }

    public int SiblingIndex
    {
        // A root is not in a child list, so the scene gives its index.
        get => Parent != null ? Parent._children.IndexOf(this) : GameObject.Scene.RootIndexOf(GameObject);
        set
        {
            if (Parent != null)
            {
                Move(Parent._children, this, value);
            }
            else
            {
                GameObject.Scene.MoveRoot(GameObject, value);
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// For an object with a parent, Move clamps this to the end of the list.
    /// </summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Also true for the transform itself, which lets SetParent refuse an object as its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Finds a descendant by a name path such as "Panel/Button"; null when there is none.</summary>
    public Transform? Find(string path)
    {
        // Goes down one level per path part and takes the first child with exactly that name. It
        // does not go back to try a later sibling of the same name.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves this object under a new parent (null: to the root of its scene). With <paramref name="worldPositionStays"/>
    /// the object keeps its place in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Nothing changes for the same parent, not even the sibling order.
        if (parent == Parent)
        {
            return;
        }
        // A loop in the tree would make the walks up through Parent endless.
        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent \"{GameObject.Name}\" under its own descendant \"{parent.GameObject.Name}\".");
        }
        if (GameObject.IsDestroyed || parent?.GameObject.IsDestroyed == true)
        {
            throw new InvalidOperationException($"Cannot reparent the destroyed object \"{GameObject.Name}\".");
        }
        // World values depend on Parent, so they are read before the links change.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasRunning = GameObject.IsRunningInHierarchy;

        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        Parent = parent;
        // Cached matrices in this subtree still include the old parent.
        Moved();
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
            {
                GameObject.MoveToScene(parent.GameObject.Scene);
            }
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            // The setters now convert with the new parent, giving local values that lead to the
            // same place in the world.
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local 3. On an axis where the
            // parent's scale is 0 the world value is kept, which avoids dividing by zero.
            LocalScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }
        // Called last, with the state from before the move, when links and local values are final.
        GameObject.RunningInHierarchyChanged(wasRunning);
    }

    /// <summary>
    /// Does not call Moved, so it is meant for a transform whose world matrix has not been read
    /// yet.
    /// </summary>
    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?._children.Add(this);
    }

    /// <summary>
    /// Does not add the object to the scene's roots; ObjectWorld.DestroyNow uses it to drop a
    /// destroyed object.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Moved();
    }

    /// <summary>
    /// The index counts places with the item already taken out: moving A to 1 in A, B, C gives B,
    /// A, C, and 3 is clamped to 2, the end.
    /// </summary>
    internal static void Move<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}
