namespace VantorsMatch.Storage.Backend;

/// <summary>What one synced part contributes to an update sent to the backend.</summary>
public sealed class ServerUpdateRequest : IEquatable<ServerUpdateRequest>
{
    private static readonly ServerUpdateRequest NO_UPDATES = new(string.Empty, string.Empty);

    public ServerUpdateRequest(string dataPartName, object value)
    {
        DataPartName = dataPartName;
        Value = value;
    }

    public string DataPartName { get; }

    public object Value { get; }

    /// <summary>The one request a part answers when it has nothing to send.</summary>
    public static ServerUpdateRequest NoUpdates() => NO_UPDATES;

    public bool Equals(ServerUpdateRequest? other) =>
        other is not null && string.Equals(DataPartName, other.DataPartName, StringComparison.Ordinal) && Equals(Value, other.Value);

    public override bool Equals(object? obj) => obj is ServerUpdateRequest other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(DataPartName, Value);
}
