namespace VantorsMatch.Economy.Design.Missions;

/// <summary>What a mission's row shows: the key of its picture and its finished, localized sentence.</summary>
public sealed record MissionViewData(string Sprite, string Text);
