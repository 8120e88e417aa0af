namespace Host.RenderPasses;

/// <summary>The passes of one camera's frame, run by event and then in the order they were queued.</summary>
public sealed class RenderPassQueue
{
    private readonly List<RenderPass> _passes = new();

    public int Count => _passes.Count;

    public RenderPass this[int index] => _passes[index];

    public void Enqueue(RenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var index = _passes.Count;
        while (index > 0 && _passes[index - 1].PassEvent > pass.PassEvent)
        {
            index--;
        }
        _passes.Insert(index, pass);
    }

    internal void Clear() => _passes.Clear();
}
