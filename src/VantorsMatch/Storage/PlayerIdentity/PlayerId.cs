namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>The backend's id of the player; empty before the player was first created.</summary>
public readonly record struct PlayerId(string Id)
{
    public override string ToString() => Id ?? string.Empty;
}
