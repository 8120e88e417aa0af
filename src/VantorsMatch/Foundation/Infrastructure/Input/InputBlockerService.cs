using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using Host.Ui;

namespace VantorsMatch.Foundation.Infrastructure.Input;

/// <summary>
/// The root scene's full-screen input blocker: its blocking image (an object above the UI that swallows every touch)
/// is active exactly while some owner holds a block and input is not force-allowed.
/// </summary>
public sealed class InputBlockerService : Component, IInputBlockerService
{
    /// <summary>Above the UI stack's screens, dialogs and transitions; below the support SDK's own screens.</summary>
    public const int BLOCKING_IMAGE_CANVAS_ORDER = 5000;

    public const string BLOCKING_IMAGE_NAME = "InputBlockerImage";

    private readonly List<object> _owners = new();
    private GameObject? _blockingImage;
    private bool _forceAllow;

    /// <summary>The object shown while input is blocked; none until the UI provides it.</summary>
    public GameObject? BlockingImage
    {
        get => _blockingImage;
        set
        {
            _blockingImage = value;
            Refresh();
        }
    }

    /// <summary>
    /// A full-screen, invisible image on a canvas of its own above the UI: while it is active every tap lands on it,
    /// so neither the UI nor the world behind it reacts. It starts inactive.
    /// </summary>
    public static GameObject CreateBlockingImage(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateGameObject(BLOCKING_IMAGE_NAME);
        root.AddComponent<Canvas>(canvas => canvas.SortingOrder = BLOCKING_IMAGE_CANVAS_ORDER);
        RectTransform.Of(root).StretchToParent();
        root.AddComponent<Image>(image => image.Color = new Color(0, 0, 0, 0));
        root.SetActive(false);
        return root;
    }

    /// <summary>Whether any owner holds a block (force-allow aside).</summary>
    public bool InputIsBlocked() => _owners.Count > 0;

    public void AddInputBlock(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_owners.Contains(owner))
        {
            _owners.Add(owner);
        }
        Refresh();
    }

    public void RemoveInputBlock(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owners.Remove(owner);
        Refresh();
    }

    public void RemoveAllInputBlocks()
    {
        _owners.Clear();
        Refresh();
    }

    /// <summary>Lets input through whatever the owners say, until <see cref="ResetForceAllowInput"/>.</summary>
    public void ForceAllowInput()
    {
        _forceAllow = true;
        Refresh();
    }

    public void ResetForceAllowInput()
    {
        _forceAllow = false;
        Refresh();
    }

    private void Refresh()
    {
        if (_blockingImage is { IsDestroyed: false })
        {
            _blockingImage.SetActive(!_forceAllow && _owners.Count > 0);
        }
    }
}
