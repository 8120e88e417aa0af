namespace Host.RenderPasses;

/// <summary>A range of the planned transparent things (<see cref="TransparentBatchPlanner.Items"/>) and how it is drawn.</summary>
internal struct TransparentBatch
{
    public TransparentBatchKind Kind;
    public int First;
    public int Count;
}
