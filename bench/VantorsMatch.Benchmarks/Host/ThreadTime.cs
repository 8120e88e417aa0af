using System.Globalization;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The calling thread's CPU time, for probes that must not depend on how busy the machine is: with LP_NUM_THREADS=0
/// the software GL rasterises on the main thread, so the main thread's time is the frame's whole cost.
/// </summary>
internal static class ThreadTime
{
    /// <summary>This thread's user and system time from the kernel's count (in its ticks of 10 ms), on Linux; 0 elsewhere.</summary>
    public static double MainThreadCpuMilliseconds()
    {
        const string STAT = "/proc/thread-self/stat";
        if (!File.Exists(STAT))
        {
            return 0;
        }
        var fields = File.ReadAllText(STAT);
        var rest = fields[(fields.LastIndexOf(')') + 2)..].Split(' ');
        // After the name: state is field 3, utime 14 and stime 15.
        return (long.Parse(rest[11], CultureInfo.InvariantCulture) + long.Parse(rest[12], CultureInfo.InvariantCulture)) * 10.0;
    }

    /// <summary>The mean CPU time of this thread per call of <paramref name="frame"/> over <paramref name="count"/> calls.</summary>
    public static double PerFrame(Func<bool> frame, int count)
    {
        var before = MainThreadCpuMilliseconds();
        for (var i = 0; i < count; i++)
        {
            frame();
        }
        return (MainThreadCpuMilliseconds() - before) / count;
    }
}
