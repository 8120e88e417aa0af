using System.Diagnostics;
using System.Reflection;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>Starts the benchmarks' own program again, as its host started it, with other arguments.</summary>
public static class BenchProcess
{
    /// <summary>Without <paramref name="captured"/>, the process writes to this one's console.</summary>
    public static ProcessStartInfo Self(bool captured, params string[] arguments)
    {
        var executable = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmarks' executable is not known.");
        var start = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = captured,
            RedirectStandardError = captured,
        };
        // Run through the dotnet host, the program is its first argument; its own launcher needs none.
        if (Path.GetFileNameWithoutExtension(executable) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()?.Location ?? typeof(BenchProcess).Assembly.Location);
        }
        // The runtime's list of what it compiles, asked of this process (bench/record-run-types.sh), is this process's:
        // another writing to the same file would write over it.
        start.Environment.Remove("DOTNET_JitStdOutFile");
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }
}
