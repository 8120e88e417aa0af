using Host.Container;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub's screen-space canvas for UI anchored in the world: the reward panels rise on it over their plots, and the
/// build cards' positions are worked out in its space. Made from <see cref="HubSettings.MetaScreenSpaceCanvasPrefab"/>
/// (drawn by code when the settings leave it out) when the service is first resolved, drawn by the UI camera and
/// gone with the hub scene.
/// </summary>
public sealed class ScreenSpaceCanvasService : IDisposable
{
    public const string CANVAS_NAME = "MetaScreenSpaceCanvas";

    /// <summary>Above the world, below the hub's screens and dialogs (the UI stack's canvas draws at 100).</summary>
    public const int CANVAS_ORDER = 40;

    private readonly Canvas _canvas;
    private readonly RectTransform _rectTransform;

    public ScreenSpaceCanvasService(HubSettings settings, IObjectResolver resolver, Scene scene, UiCamera? uiCamera = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(resolver);
        var template = settings.MetaScreenSpaceCanvasPrefab ??= CreateTemplate();
        var instance = resolver.Instantiate(template, scene);
        _canvas = instance.GetComponent<Canvas>() ?? throw new InvalidOperationException("The screen-space canvas template has no Canvas.");
        _rectTransform = RectTransform.Of(instance);
        if (uiCamera?.UICamera is { } camera)
        {
            _canvas.WorldCamera = camera;
            // Where the UI stack's canvas stands, so that the sorting orders alone decide which draws over which.
            _canvas.PlaneDistance = camera.FarClipPlane - 1f;
        }
    }

    /// <summary>The designers' default: an empty canvas over the whole screen, drawn by its camera.</summary>
    public static GameObjectTemplate CreateTemplate() => new(CANVAS_NAME, root =>
    {
        root.AddComponent<Canvas>(canvas =>
        {
            canvas.SortingOrder = CANVAS_ORDER;
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        });
        RectTransform.Of(root).StretchToParent();
    });

    public Canvas GetCanvas() => _canvas;

    public RectTransform GetRectTransform() => _rectTransform;

    public void Dispose()
    {
        if (!_canvas.GameObject.IsDestroyed)
        {
            GameObject.Destroy(_canvas.GameObject);
        }
    }
}
