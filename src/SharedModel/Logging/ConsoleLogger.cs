namespace SharedModel.Logging;

/// <summary>Writes its lines to standard output, for code that runs without the game host.</summary>
public sealed class ConsoleLogger : Logger
{
    public ConsoleLogger(string context)
        : base(context)
    {
    }

#pragma warning disable RS0030 // The console logger is the one that writes to the console.
    protected override void Log(string line) => Console.Out.WriteLine(line);
#pragma warning restore RS0030
}
