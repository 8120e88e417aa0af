using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Ui;

namespace Host.Tests.Ui;

/// <summary>A headless host with one scene and a root canvas at the reference resolution (1080 x 1920 canvas units).</summary>
internal sealed class UiTestHost : IDisposable
{
    public UiTestHost(int width = 1080, int height = 1920)
    {
        Host = new HeadlessGameHost();
        Scene = Host.Scenes.CreateScene("Ui");
        Display = Display.Of(Host.Loop);
        Display.SetSize(width, height);
        Ui = UiSystem.Of(Host.Loop);
        Input = InputSystem.Of(Host.Loop);
        Canvas = Scene.CreateGameObject("Canvas").AddComponent<Canvas>();
        Root = Canvas.RectTransform;
    }

    public HeadlessGameHost Host { get; }

    public Scene Scene { get; }

    public Display Display { get; }

    public UiSystem Ui { get; }

    public InputSystem Input { get; }

    public SimulatedInput Pointer => Input.Simulated;

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    /// <summary>A child rectangle with the anchors, pivot, position and size given.</summary>
    public static RectTransform Place(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rect = parent.CreateChild(name);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A full-size image under <paramref name="parent"/> at <paramref name="rect"/> in the parent's lower-left-anchored space.</summary>
    public static Image Box(RectTransform parent, string name, Rect rect)
    {
        var child = Place(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Position, rect.Size);
        return child.GameObject.AddComponent<Image>();
    }

    public void Frame(int count = 1) => Host.RunFrames(count);

    /// <summary>A tap: pressed on one frame, released on the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Pointer.Press(screenPoint);
        Frame();
        Pointer.Release();
        Frame();
    }

    public void Dispose() => Host.Dispose();
}
