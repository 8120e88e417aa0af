using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The setting of benchmarks whose operation is one frame of a whole game screen: a short fixed job in the runner's
/// process (a boot to the screen is its set-up, so a long search for the iteration count would only boot more), and
/// beside the time the figures counted over the frames after it: frames per second, the CPU time of every thread of
/// the process and of the main thread per frame, the main thread's bytes per frame, the resident memory, and the
/// process's CPU at the game's own frame cap.
/// </summary>
public sealed class ScreenBenchmarkConfig : WindowBenchmarkConfig
{
    public const int WARMUP_ITERATIONS = 2;
    public const int ITERATIONS = 5;
    public const int FRAMES_AN_ITERATION = 60;

    public ScreenBenchmarkConfig()
        : base(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(WARMUP_ITERATIONS).WithIterationCount(ITERATIONS)
            .WithInvocationCount(FRAMES_AN_ITERATION).WithUnrollFactor(1), operationIsAFrame: true,
            WindowFigures.COUNTED_FPS, WindowFigures.CPU_MS_A_FRAME, WindowFigures.MAIN_THREAD_MS_A_FRAME, WindowFigures.FRAME_BYTES,
            WindowFigures.RESIDENT_MB, WindowFigures.CAPPED_CPU_PERCENT, WindowFigures.LONGEST_FRAME)
    {
    }
}
