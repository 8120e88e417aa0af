namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>How a <see cref="LayoutRebuilder"/> rebuilds its row or grid.</summary>
public enum RebuildType
{
    MarkForRebuild = 0,
    ForceImmediate = 1,
    ManualRebuild = 2,
}
