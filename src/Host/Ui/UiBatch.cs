namespace Host.Ui;

/// <summary>What one root canvas, or one nested canvas with its own sorting order, draws: node indices in drawing order.</summary>
internal sealed class UiBatch
{
    public readonly List<int> Nodes = new();

    public int SortingOrder;

    public int Sequence;

    public Canvas? Canvas;
}
