using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// A surface of UI. A root canvas (none above it) covers the screen, drawn over the cameras in screen space: its
/// rectangle is the screen in canvas units, scaled from <see cref="ReferenceResolution"/> to the screen (matching width,
/// height or between by <see cref="MatchWidthOrHeight"/>). Root canvases draw in <see cref="SortingOrder"/>; a nested
/// canvas with <see cref="OverrideSorting"/> draws its subtree in its own order among them, otherwise it is part of
/// its parent's drawing in hierarchy order.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    public static readonly Vector2 DEFAULT_REFERENCE_RESOLUTION = new(1080f, 1920f);

    private Vector2 _referenceResolution = DEFAULT_REFERENCE_RESOLUTION;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The portrait size the layout is designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
            }
            _referenceResolution = value;
        }
    }

    /// <summary>0 scales by width, 1 by height, between them blends the two logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The camera that draws the canvas in <see cref="CanvasRenderMode.ScreenSpaceCamera"/>.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance from <see cref="WorldCamera"/> at which the canvas sorts among the camera's transparent things.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Of a root canvas: drawn over everything, or by its camera (nested canvases follow their root).</summary>
    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera that draws this canvas's tree, or null when the UI draws it as an overlay.</summary>
    internal Camera? DrawingCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && root.WorldCamera is { IsActiveAndEnabled: true } camera ? camera : null;
        }
    }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() == null;

    /// <summary>The canvas at the top of this one's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            for (var parent = FindParentCanvas(); parent != null; parent = parent.FindParentCanvas())
            {
                canvas = parent;
            }
            return canvas;
        }
    }

    /// <summary>Pixels per canvas unit (of the root canvas).</summary>
    public float Scale
    {
        get
        {
            var root = RootCanvas;
            var display = root.Ui.Display;
            return root.ComputeScale(display.Width, display.Height);
        }
    }

    /// <summary>The screen in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var display = Ui.Display;
            return new Rect(0, 0, display.Width, display.Height);
        }
    }

    /// <summary>The root canvas's size in canvas units.</summary>
    public Vector2 Size => RootCanvas.RectTransform.Rect.Size;

    /// <summary>Pixels per canvas unit on a screen of the given size.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ScaleFactor;
        }
        var logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        var match = HostMath.Clamp01(MatchWidthOrHeight);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    internal void DriveRoot()
    {
        var display = Ui.Display;
        var scale = ComputeScale(display.Width, display.Height);
        RectTransform.DriveAsCanvasRoot(new Vector2(display.Width, display.Height) / scale, scale,
            new Vector2(display.Width * 0.5f, display.Height * 0.5f));
    }

    internal Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsActiveAndEnabled: true } canvas)
                {
                    return canvas;
                }
            }
        }
        return null;
    }

    protected override void OnEnable() => Ui.AddCanvas(this);

    protected override void OnDisable() => Ui.RemoveCanvas(this);
}
