namespace SharedModel.Logging;

/// <summary>Writes its lines to standard output, for code that runs without the game host.</summary>
public sealed class ConsoleLogger : Logger
{
    public ConsoleLogger(string context)
        : base(context)
    {
    }

    protected override void Log(string line) => Console.Out.WriteLine(line);
}
