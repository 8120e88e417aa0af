using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The envelope of every batch: who sends it, from which app and in which session.</summary>
public struct UniversalParameters
{
    public const string paramAppVersion = "app_version";
    public const string paramDeviceId = "device_id";
    public const string paramSourceId = "source_id";
    public const string paramUserId = "user_id";
    public const string paramSessionId = "session_id";

    public UniversalParameters(string appVersion, string deviceId, SourceId sourceId, string? userId = null, long? sessionId = null)
    {
        AppVersion = appVersion;
        DeviceId = deviceId;
        SourceId = sourceId;
        UserId = userId;
        SessionId = sessionId;
    }

    public string AppVersion { get; set; }

    /// <summary>The hashed device identifier, 64 lower-case hexadecimal digits.</summary>
    public string DeviceId { get; set; }

    public SourceId SourceId { get; set; }

    /// <summary>The player's tracking id; absent while the player has none.</summary>
    public string? UserId { get; set; }

    public long? SessionId { get; set; }

    /// <summary>Writes the envelope's members into an object that the caller has opened and closes.</summary>
    public readonly void WriteJSON(JsonWriter writer)
    {
        writer.WritePropertyName(paramAppVersion);
        writer.WriteValue(AppVersion);
        writer.WritePropertyName(paramDeviceId);
        writer.WriteValue(DeviceId);
        writer.WritePropertyName(paramSourceId);
        writer.WriteValue((int)SourceId);
        if (UserId is not null)
        {
            writer.WritePropertyName(paramUserId);
            writer.WriteValue(UserId);
        }

        if (SessionId is { } sessionId)
        {
            writer.WritePropertyName(paramSessionId);
            writer.WriteValue(sessionId);
        }
    }
}
