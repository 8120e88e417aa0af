using BenchmarkDotNet.Running;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Benchmarks.Root;

namespace VantorsMatch.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [GameScreens.RETURNING_PLAYER_ARGUMENT, var dataPath])
        {
            GameScreens.MakeReturningPlayer(dataPath);
            return 0;
        }
        if (args is [ScreensApart.ARGUMENT, .. var rest])
        {
            return ScreensApart.Run(rest);
        }
        BenchRun.Begin();
        try
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        }
        finally
        {
            BenchRun.End();
        }
        return 0;
    }
}
