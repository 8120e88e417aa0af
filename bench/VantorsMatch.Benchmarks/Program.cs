/*
 * Picks a mode from the first argument: making a returning player, running screens apart, running
 * one screen, or else passing all arguments to BenchmarkDotNet's switcher. The last two run
 * between BenchRun.Begin and End, with End in a finally so that it follows an exception too.
 */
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
        // The slice may be empty: the argument alone also matches.
        if (args is [ScreensApart.ARGUMENT, .. var screens])
        {
            return ScreensApart.Run(screens);
        }
        if (args is [ScreensApart.SCREEN_ARGUMENT, var screen])
        {
            // Its figures are only printed: the folder the runner's columns read them from is made and removed here.
            BenchRun.Begin();
            try
            {
                return ScreensApart.RunOne(screen);
            }
            finally
            {
                BenchRun.End();
            }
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
