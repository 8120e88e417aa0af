using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>
/// Keeps its element inside the screen's safe area, with an extra bottom margin on screens that have no inset at
/// all; it applies again whenever the orientation or the safe area changes.
/// </summary>
public sealed class SafeAreaUpdater : Component
{
    private IUiService? _uiService;
    private RectTransform? _panel;
    private bool _landscape;
    private Rect _safeArea;

    public int ExtraBottomSpacing { get; set; }

    /// <summary>How many times the anchors were written; a steady screen writes them once.</summary>
    public int Applications { get; private set; }

    public void Construct(IUiService uiService)
    {
        _uiService = uiService;
        _panel = RectTransform.Of(GameObject);
        Apply();
    }

    public void Tick()
    {
        if (_uiService == null)
        {
            return;
        }
        var display = Display.Of(Loop);
        var safe = display.SafeArea;
        if (_landscape != display.Width > display.Height || safe.X != _safeArea.X || safe.Y != _safeArea.Y
            || safe.Width != _safeArea.Width || safe.Height != _safeArea.Height)
        {
            Apply();
        }
    }

    protected override void Update() => Tick();

    private void Apply()
    {
        if (_uiService == null || _panel == null)
        {
            return;
        }
        var display = Display.Of(Loop);
        var safe = display.SafeArea;
        var y = safe.Y;
        var height = safe.Height;
        var width = _uiService.PixelWidth;
        var pixelHeight = _uiService.PixelHeight;
        if (ExtraBottomSpacing != 0 && Sliders.SliderValueController.NearlyEqual(safe.Height, pixelHeight))
        {
            y += ExtraBottomSpacing;
            height -= ExtraBottomSpacing;
        }
        _panel.AnchorMin = new Vector2(safe.X / width, y / pixelHeight);
        _panel.AnchorMax = new Vector2((safe.X + safe.Width) / width, (y + height) / pixelHeight);
        _landscape = display.Width > display.Height;
        _safeArea = safe;
        Applications++;
    }
}
