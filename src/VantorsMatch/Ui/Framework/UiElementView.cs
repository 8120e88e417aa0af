using System.Numerics;
using Host.Objects;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The base of an element's view: the visual parts of its template. Hidden is scale zero, so that a hidden view keeps
/// its place, its layout and its running components.
/// </summary>
public abstract class UiElementView : Component, IUiElementView
{
    public void SetDepth(float z)
    {
        if (GameObject.IsDestroyed)
        {
            return;
        }
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, position.Y, z);
    }

    public Transform GetViewRoot() => Transform;

    /// <summary>Views that follow the level's theme override this.</summary>
    public virtual void SetUiStyle(UiStyle style)
    {
    }

    public virtual void Show()
    {
        if (!GameObject.IsDestroyed)
        {
            Transform.LocalScale = Vector3.One;
        }
    }

    public virtual void Hide()
    {
        if (!GameObject.IsDestroyed)
        {
            Transform.LocalScale = Vector3.Zero;
        }
    }
}
