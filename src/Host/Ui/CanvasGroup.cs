namespace Host.Ui;

/// <summary>
/// Alpha and input for a whole subtree: the alpha multiplies into everything below, a group that is not
/// interactable switches off the controls below it, and one that does not block lets the pointer through to what
/// lies behind. Groups nest (multiplying and and-ing) unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = value < 0f ? 0f : value > 1f ? 1f : value;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
