namespace SharedModel.Logging;

/// <summary>Makes the per-class loggers.</summary>
public interface ILoggerFactory
{
    /// <summary>A logger named after the simple name of T, without its namespace.</summary>
    ILogger Create<T>() => Create(typeof(T).Name);

    /// <summary>A logger named after the full class name of the context object; a null object gives the empty name.</summary>
    ILogger Create(object? context) => Create(context?.GetType().FullName ?? string.Empty);

    ILogger Create(string contextName);
}
