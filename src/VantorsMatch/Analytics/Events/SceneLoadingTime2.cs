/*
 * Reports a scene's name with its loading time in whole milliseconds, both required and written in
 * that order.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>How long a game state's scene took to load.</summary>
public sealed record SceneLoadingTime2 : GeneratedRecord
{
    public const string EventName = "scene_loading_time2";
    public const string paramScene = "scene";
    public const string paramTimeElapsedMillis = "time_elapsed_millis";

    private static readonly RecordSchema<SceneLoadingTime2> Members = new RecordSchema<SceneLoadingTime2>()
        .String(paramScene, static r => r.Scene, static (r, v) => r.Scene = v)
        .Int(paramTimeElapsedMillis, static r => r.TimeElapsedMillis, static (r, v) => r.TimeElapsedMillis = v);

    /// <summary>
    /// The caller measures the time and passes it in; it is stored without a range check, so a
    /// negative value would be written as given.
    /// </summary>
    public SceneLoadingTime2(string scene, int timeElapsedMillis)
    {
        // A required text is written even when null, so the name goes through Required before it
        // is stored.
        Scene = Required(scene, nameof(scene));
        TimeElapsedMillis = timeElapsedMillis;
        // Follows both assignments because the name's length and the number's digits count towards
        // the size.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public SceneLoadingTime2()
    {
    }

    /// <summary>The game state's name.</summary>
    public string Scene { get; private set; } = null!;

    public int TimeElapsedMillis { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
