namespace VantorsMatch.Ui.Common;

/// <summary>One avatar the player can choose: its id and the key of its picture.</summary>
public sealed record AvatarData(int AvatarId, string IconReference);
