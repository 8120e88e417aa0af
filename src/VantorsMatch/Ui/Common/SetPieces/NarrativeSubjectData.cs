using Host.Drawing;

namespace VantorsMatch.Ui.Common.SetPieces;

/// <summary>A set piece a conversation talks about: how it shows, its picture, its glow's colour and whether it is premium.</summary>
public readonly record struct NarrativeSubjectData(NarrativeSubjectState State, Sprite? Sprite, Color GlowColor, bool IsPremium);
