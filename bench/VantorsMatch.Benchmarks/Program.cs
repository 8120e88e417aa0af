using BenchmarkDotNet.Running;
using VantorsMatch.Benchmarks.Host;

namespace VantorsMatch.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        BenchRun.Begin();
        try
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        }
        finally
        {
            BenchRun.End();
        }
    }
}
