using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>Rebuilds the layout group on its object after its children changed at run time (a row of counters, a grid of rewards).</summary>
public sealed class LayoutRebuilder : Component
{
    private UiSystem? _ui;

    public bool RebuildLayoutOnStart { get; set; } = true;

    public RebuildType RebuildType { get; set; } = RebuildType.MarkForRebuild;

    public LayoutGroup? LayoutGroup { get; private set; }

    public RectTransform? LayoutGroupRectTransform { get; private set; }

    /// <summary>True from a mark until the next layout pass of the host has run over the rectangle.</summary>
    public bool IsMarkedForRebuild { get; private set; }

    public void RebuildLayout(RebuildType rebuildType)
    {
        switch (rebuildType)
        {
            case RebuildType.MarkForRebuild:
                MarkLayoutForRebuild();
                break;
            case RebuildType.ForceImmediate:
                ForceRebuildLayoutImmediate();
                break;
            case RebuildType.ManualRebuild:
                ManualRebuild();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rebuildType), rebuildType, null);
        }
    }

    // The host lays every canvas out at the start of each frame, so a mark only has to wait for that pass.
    public void MarkLayoutForRebuild() => IsMarkedForRebuild = LayoutGroupRectTransform != null;

    public void ForceRebuildLayoutImmediate()
    {
        if (LayoutGroupRectTransform != null)
        {
            (_ui ??= UiSystem.Of(Loop)).RebuildLayout(LayoutGroupRectTransform);
        }
    }

    public void ManualRebuild()
    {
        if (LayoutGroup == null)
        {
            return;
        }
        LayoutGroup.CalculateLayoutInputHorizontal();
        LayoutGroup.CalculateLayoutInputVertical();
        LayoutGroup.SetLayoutHorizontal();
        LayoutGroup.SetLayoutVertical();
    }

    protected override void Awake()
    {
        LayoutGroup = GetComponent<LayoutGroup>();
        LayoutGroupRectTransform = LayoutGroup != null ? RectTransform.Of(GameObject) : null;
    }

    protected override void Start()
    {
        if (RebuildLayoutOnStart)
        {
            RebuildLayout(RebuildType);
        }
    }

    protected override void Update() => IsMarkedForRebuild = false;
}
