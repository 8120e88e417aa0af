using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Ui;

/// <summary>
/// The base of controls: interactable or not (also through the canvas groups above), pressed while a finger that
/// came down on it is held, and tinting its <see cref="TargetGraphic"/> for the pressed and disabled looks.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _targetSet;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            _targetSet = true;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(200, 200, 200, 255);

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, enabled, and not switched off by a canvas group above.</summary>
    public bool IsInteractable()
    {
        return Interactable && IsActiveAndEnabled && GroupsAllowInteraction();
    }

    private bool GroupsAllowInteraction()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not { IsActiveAndEnabled: true })
            {
                continue;
            }
            if (!group.Interactable)
            {
                return false;
            }
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        IsPressed = true;
        Ui.SelectedObject = GameObject;
        UpdateVisualState(true);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        UpdateVisualState(GroupsAllowInteraction());
    }

    /// <summary>Applies the look of the current state; the UI calls it every frame with what the groups allow.</summary>
    internal void UpdateVisualState(bool groupsAllow)
    {
        var target = TargetGraphic;
        if (target == null)
        {
            return;
        }
        target.Tint = !Interactable || !groupsAllow ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        var target = TargetGraphic;
        if (target != null)
        {
            target.Tint = Color.White;
        }
    }
}
