using Host.Loop;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// The window's graphics context: textures upload into it the first time they are drawn and are unloaded from it,
/// with the renderer that draws lists in it, when the window's loop quits. A process has one window, so there is at
/// most one context at a time; a texture drawn under a newer context uploads again.
/// </summary>
internal sealed class GpuContext
{
    private readonly HashSet<Texture> _resident = new();

    private GpuContext(object? owner)
    {
        Owner = owner;
        Renderer = DrawListRenderer.Create(owner is MainLoop loop ? loop.Log.Warning : null);
    }

    public static GpuContext? Current { get; private set; }

    /// <summary>The loop whose window this context belongs to (the first loop that drew in it).</summary>
    public object? Owner { get; private set; }

    public bool IsDisposed { get; private set; }

    public DrawListRenderer Renderer { get; }

    /// <summary>The pipelines drawn with in this window so far.</summary>
    public PipelineLedger Pipelines { get; } = new();

    /// <summary>The current context; throws when no window is open. A drawing loop passes itself to own it.</summary>
    public static GpuContext Require(object? owner = null)
    {
        if (Current is { IsDisposed: false } current)
        {
            current.Owner ??= owner;
            return current;
        }
        if (!GlThread.IsCurrent)
        {
            throw new InvalidOperationException("Textures can only be drawn while a window is open, on the thread that opened it.");
        }
        Current = new GpuContext(owner);
        return Current;
    }

    /// <summary>Unloads the context of <paramref name="owner"/> when it is the current one (its window is closing).</summary>
    public static void ReleaseOwnedBy(object owner)
    {
        if (Current is { } current && current.Owner == owner)
        {
            current.Dispose();
        }
    }

    public void Track(Texture texture) => _resident.Add(texture);

    public void Untrack(Texture texture) => _resident.Remove(texture);

    /// <summary>Unloads everything uploaded so far; called while the window is still open.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        foreach (var texture in _resident.ToArray())
        {
            texture.ReleaseGpu(this);
        }
        _resident.Clear();
        Renderer.Dispose();
        if (Current == this)
        {
            Current = null;
        }
    }
}
