using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The tests run many game loops at once, each holding its test thread while it steps frames, and the loopback servers
/// answer on the thread pool. On a busy machine the pool then grows by one thread every half second and a request can
/// wait out its whole time-out unanswered; a floor of threads keeps the servers answering.
/// </summary>
internal static class ThreadPoolFloor
{
    private const int MIN_THREADS = 64;

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The test assembly is the process's only user of the setting.")]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var completionPorts);
        ThreadPool.SetMinThreads(Math.Max(workers, MIN_THREADS), Math.Max(completionPorts, MIN_THREADS));
    }
}
