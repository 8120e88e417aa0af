using System.Diagnostics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Root;

/// <summary>
/// The GL's share of the boot's warm-up, spread over the boot screen's frames so that its first picture is out at
/// once: every program of every game shader primed, one a step (compiled for the driver's cache and let go, so that
/// the many nothing may draw this session hold no memory), then each of the shipped pipelines the start draws with
/// drawn ahead and kept, one a step (their list is read on a worker meanwhile), and last whatever shader was made
/// since primed. A frame runs steps until its budget is spent; a step is never split, so on a device's first launch
/// (a software GL compiling a pipeline anew for up to a fifth of a second) one frame can still be long. Without a
/// window there is nothing to compile and it is done at once.
/// </summary>
public sealed class BootGpuWarmUp
{
    /// <summary>What a frame gives the warm-up: a frame at 60 per second keeps half of its time for the boot screen.</summary>
    public const double FRAME_BUDGET_MILLISECONDS = 8;

    private readonly MainLoop _loop;
    private readonly Queue<Action> _steps = new();
    private readonly Task<IReadOnlyList<string>>? _lines;
    private bool _linesQueued;

    public BootGpuWarmUp(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
        if (!Display.Of(loop).FollowsWindow)
        {
            _linesQueued = true;
            return;
        }
        var shippedDataPath = loop.Application.ShippedDataPath;
        _lines = Task.Run(() =>
        {
            var lines = BootPipelines.Read(shippedDataPath);
            // Checking the lines here compiles the reading that each pipeline's step repeats on the main thread, which
            // the first of them would otherwise compile in its frame; what is wrong with a line is logged as its step
            // skips it.
            GpuPipelines.Problems(lines);
            return lines;
        });
        _steps.Enqueue(QueueShaderVariants);
    }

    public bool IsDone => _steps.Count == 0 && _linesQueued;

    /// <summary>How many steps have run so far.</summary>
    public int StepsRun { get; private set; }

    /// <summary>Runs steps for the frame's budget (at least one while any is ready); true once all have run.</summary>
    public bool RunFrame()
    {
        var started = Stopwatch.GetTimestamp();
        while (TryNext(out var step))
        {
            step();
            StepsRun++;
            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds >= FRAME_BUDGET_MILLISECONDS)
            {
                break;
            }
        }
        return IsDone;
    }

    /// <summary>Runs every step left now, the list of pipelines read here if its worker has not read it yet.</summary>
    public void RunAll()
    {
        if (!_linesQueued)
        {
            QueueLines(ReadLinesNow());
        }
        while (TryNext(out var step))
        {
            step();
        }
    }

    private bool TryNext(out Action step)
    {
        if (_steps.Count == 0 && !_linesQueued && _lines is { IsCompleted: true } lines)
        {
#pragma warning disable RS0030 // Read only once the read is known to have completed.
            QueueLines(lines.IsCompletedSuccessfully ? lines.Result : Refused(lines.Exception));
#pragma warning restore RS0030
        }
        return _steps.TryDequeue(out step!);
    }

    private void QueueShaderVariants()
    {
        BootPipelines.RegisterShaders();
        foreach (var shader in Shader.All)
        {
            for (var i = 0; i < shader.VariantCount; i++)
            {
                var variant = i;
                _steps.Enqueue(() => shader.WarmUpVariant(variant, keep: false));
            }
        }
    }

    private void QueueLines(IReadOnlyList<string> lines)
    {
        _linesQueued = true;
        foreach (var line in lines)
        {
            // An array: the compiler's list of one is generic code of the game's own, compiled in the first step's frame.
            var one = new[] { line };
            _steps.Enqueue(() => GpuPipelines.WarmUp(_loop, one));
        }
        _steps.Enqueue(() => Shader.WarmUpAll(keep: false));
    }

    private IReadOnlyList<string> ReadLinesNow()
    {
        try
        {
            return BootPipelines.Read(_loop.Application.ShippedDataPath);
        }
        catch (InvalidDataException exception)
        {
            return Refused(exception);
        }
    }

    // A list that cannot be read only costs the warm-up, and is logged.
    private IReadOnlyList<string> Refused(Exception? exception)
    {
        var reason = exception is AggregateException { InnerException: { } inner } ? inner : exception;
        _loop.Log.Warning("BootPipelines: " + reason?.Message + " The start compiles its pipelines as it first draws them.");
        return [];
    }
}
