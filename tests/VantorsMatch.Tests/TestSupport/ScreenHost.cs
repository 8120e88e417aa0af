using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A headless host with a root canvas at the reference size, on which a screen's template is placed.</summary>
internal sealed class ScreenHost : IDisposable
{
    public ScreenHost()
    {
        Display.Of(Host.Loop).SetSize(1080, 1920);
        Canvas = Host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessGameHost Host { get; } = new();

    public Canvas Canvas { get; }

    public T Place<T>(GameObjectTemplate template) where T : class
    {
        var screen = GameObject.Instantiate(template, Canvas.Transform);
        Host.RunFrame();
        return screen.GetComponent<T>() ?? throw new InvalidOperationException("The template has no " + typeof(T).Name + ".");
    }

    /// <summary>A tap on the middle of the rectangle: pressed on one frame, released on the next.</summary>
    public void Tap(RectTransform target)
    {
        var input = InputSystem.Of(Host.Loop).Simulated;
        input.Press(target.WorldRect.Center);
        Host.RunFrame();
        input.Release();
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();
}
