using Host.Loop;
using Host.Objects;

namespace Host.Animation;

/// <summary>Fires the events of a clip whose times a played stretch passed.</summary>
internal static class ClipEvents
{
    private const int MAX_CYCLES = 8;

    /// <param name="from">Played time before the step (not wrapped).</param>
    /// <param name="to">Played time after it.</param>
    /// <param name="includeStart">Whether an event exactly at <paramref name="from"/> fires (the first step of a play).</param>
    public static void Fire(AnimationClip clip, float from, float to, bool includeStart, GameObject target, IHostLog log)
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from)
        {
            return;
        }
        var length = clip.Length;
        var repeats = clip.WrapMode is WrapMode.Loop or WrapMode.PingPong && length > 0f;
        // By index: the events are a read-only list, whose enumerator would be a new object at every step of the clip.
        if (!repeats)
        {
            for (var i = 0; i < events.Count; i++)
            {
                if (Passed(events[i].Time, from, to, includeStart))
                {
                    AnimationEventDispatcher.Fire(target, events[i], log);
                }
            }
            return;
        }
        var first = (int)MathF.Floor(from / length);
        var last = Math.Min((int)MathF.Floor(to / length), first + MAX_CYCLES);
        for (var cycle = first; cycle <= last; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                if (Passed(cycle * length + events[i].Time, from, to, includeStart))
                {
                    AnimationEventDispatcher.Fire(target, events[i], log);
                }
            }
        }
    }

    private static bool Passed(float time, float from, float to, bool includeStart) =>
        (time > from || (includeStart && time == from)) && time <= to;
}
