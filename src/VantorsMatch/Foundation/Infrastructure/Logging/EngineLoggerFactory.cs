using Host.Loop;
using SharedModel.Logging;

namespace VantorsMatch.Foundation.Infrastructure.Logging;

/// <summary>The app's logger factory: every logger writes to the game host's console it is given.</summary>
public sealed class EngineLoggerFactory : ILoggerFactory
{
    public const string UNKNOWN_CONTEXT = "Unknown";

    private readonly IHostLog _hostLog;

    public EngineLoggerFactory(IHostLog hostLog)
    {
        ArgumentNullException.ThrowIfNull(hostLog);
        this._hostLog = hostLog;
    }

    public ILogger Create(string contextName) => new EngineLogger(contextName, _hostLog);

    /// <summary>The context is the full name of the object's type, or "Unknown" without an object.</summary>
    public ILogger Create(object? context) => Create(context?.GetType().FullName ?? UNKNOWN_CONTEXT);

    public ILogger Create<T>() => Create(typeof(T).Name);
}
