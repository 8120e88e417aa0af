namespace VantorsMatch.Storage.Synced;

/// <summary>The saved tournaments by id; in JSON each id is its hyphenated lower-case text.</summary>
public sealed class Tournaments : Dictionary<Guid, TournamentSaveData>
{
}
