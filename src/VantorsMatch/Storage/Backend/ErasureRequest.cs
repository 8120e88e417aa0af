namespace VantorsMatch.Storage.Backend;

/// <summary>The body of the request to erase the player's data.</summary>
public sealed class ErasureRequest
{
    public string Email { get; set; } = string.Empty;
}
