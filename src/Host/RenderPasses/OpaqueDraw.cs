namespace Host.RenderPasses;

/// <summary>One draw of a camera's opaque phase: a renderer, or a run of sorted items drawn as one instanced call.</summary>
internal readonly struct OpaqueDraw
{
    public OpaqueDraw(int queue, float depth, int first, int end, int model)
    {
        Queue = queue;
        Depth = depth;
        First = first;
        End = end;
        Model = model;
    }

    public int Queue { get; }

    /// <summary>The depth of its nearest item.</summary>
    public float Depth { get; }

    public int First { get; }

    public int End { get; }

    /// <summary>The first model matrix of an instanced run; -1 for a single renderer.</summary>
    public int Model { get; }

    public static int Compare(OpaqueDraw a, OpaqueDraw b)
    {
        if (a.Queue != b.Queue)
        {
            return a.Queue.CompareTo(b.Queue);
        }
        var depth = a.Depth.CompareTo(b.Depth);
        // Ties keep the sorted items' order, which groups materials and meshes.
        return depth != 0 ? depth : a.First.CompareTo(b.First);
    }
}
