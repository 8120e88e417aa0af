/*
 * Checks how loggers format lines and how factories derive the context name. Logger builds the
 * whole line, and a subclass receives it through Log, which RecordingLogger uses to collect
 * output. RecordingFactory does the same for names, and the last test runs the console versions
 * against a redirected standard output.
 */
using SharedModel.Logging;

namespace SharedModel.Tests.Logging;

public class LoggerTests
{
    private sealed class RecordingLogger : Logger
    {
        public RecordingLogger(string context)
            : base(context)
        {
        }

        public List<string> Lines { get; } = new();

        protected override void Log(string line) => Lines.Add(line);
    }

    private sealed class RecordingFactory : ILoggerFactory
    {
        /// <summary>
        /// This is the one method a factory has to supply; the type and object forms used below
        /// reach it through the interface.
        /// </summary>
        public ILogger Create(string contextName) => new RecordingLogger(contextName);
    }

    [Fact]
    public void EveryLevelWritesTagContextAndMessage()
    {
        var logger = new RecordingLogger("GameEventService");
        logger.Debug("d");
        // The cast selects the overload that takes an object, which turns 12 into text.
        logger.Debug((object)12);
        logger.Info("i");
        logger.Warn("w");
        logger.Error("e");
        // An empty message still produces a line, ending in the colon and a space.
        logger.Info(string.Empty);

        Assert.Equal(
            new[]
            {
                "[DEBUG] GameEventService: d",
                "[DEBUG] GameEventService: 12",
                "[INFO] GameEventService: i",
                "[WARN] GameEventService: w",
                "[ERROR] GameEventService: e",
                "[INFO] GameEventService: ",
            },
            logger.Lines);
    }

    [Fact]
    public void ExceptionsAreErrorLinesWithTheirFullText()
    {
        var logger = new RecordingLogger("C");
        Exception thrown;
        try
        {
            // The exception is really thrown because one that was merely constructed has no stack
            // trace, and the last assertion looks for this method's name in that trace.
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        logger.Exception(thrown);
        string line = Assert.Single(logger.Lines);
        Assert.StartsWith("[ERROR] C: System.InvalidOperationException: broken", line);
        Assert.Contains(nameof(ExceptionsAreErrorLinesWithTheirFullText), line);
    }

    [Fact]
    public void FactoryNamesLoggersByTypeObjectOrNothing()
    {
        ILoggerFactory factory = new RecordingFactory();

        var byType = (RecordingLogger)factory.Create<LoggerTests>();
        var byObject = (RecordingLogger)factory.Create((object)this);
        // The cast keeps null from binding to the string overload. A null object gives an empty
        // context, hence "[ERROR] : m".
        var byNull = (RecordingLogger)factory.Create((object?)null);
        byType.Info("m");
        byObject.Info("m");
        byNull.Error("m");

        // Naming by type gives the short class name, while naming by object includes the
        // namespace.
        Assert.Equal("[INFO] LoggerTests: m", byType.Lines[0]);
        Assert.Equal("[INFO] SharedModel.Tests.Logging.LoggerTests: m", byObject.Lines[0]);
        Assert.Equal("[ERROR] : m", byNull.Lines[0]);
    }

    [Fact]
    public void ConsoleLoggerWritesWholeLinesToStandardOutput()
    {
        ILoggerFactory factory = new ConsoleLoggerFactory();
        var original = Console.Out;
        var captured = new StringWriter();
        // The factory was created before this redirect and its loggers after it, so output is
        // captured only if the factory does not hold on to the earlier writer.
        Console.SetOut(captured);
        try
        {
            factory.Create("Storage").Info("ready");
            factory.Create<ConsoleLogger>().Warn("low");
        }
        finally
        {
            // Console output is shared by the whole process, so it is put back even after a
            // failure.
            Console.SetOut(original);
        }

        Assert.Equal("[INFO] Storage: ready" + Environment.NewLine + "[WARN] ConsoleLogger: low" + Environment.NewLine, captured.ToString());
        Assert.NotSame(factory.Create("a"), factory.Create("a"));
    }
}
