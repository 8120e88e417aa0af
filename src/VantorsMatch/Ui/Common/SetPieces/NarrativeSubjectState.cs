namespace VantorsMatch.Ui.Common.SetPieces;

/// <summary>How a conversation shows a set piece: as its picture, or as a dark silhouette.</summary>
public enum NarrativeSubjectState
{
    Regular = 0,
    Silhouette = 1,
}
