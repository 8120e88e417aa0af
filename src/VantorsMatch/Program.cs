using Host.Drawing;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Root;

namespace VantorsMatch;

public static class Program
{
    public const string BOOT_SCENE = GameScenes.BOOT;
    public const string GAME_NAME = "Vantors Match";

    /// <summary>The name of the player's data folder: $XDG_DATA_HOME/VantorsMatch.</summary>
    public const string PRODUCT_NAME = "VantorsMatch";

    /// <summary>The environment variable of the frame cap ("uncapped" to measure); the command line's --frame-rate comes first.</summary>
    public const string FRAME_RATE_VARIABLE = "VANTORS_FRAME_RATE";

    public static int Main(string[] args)
    {
        var cap = FrameRateCap.FromCommandLine(args, Environment.GetEnvironmentVariable(FRAME_RATE_VARIABLE), FRAME_RATE_VARIABLE, out var problem);
        using var host = new DesktopGameHost(new DesktopHostOptions { ProductName = PRODUCT_NAME, Title = GAME_NAME, FrameRateCap = cap });
        if (problem != null)
        {
            host.Log.Warning(problem);
        }
        WindowPresentation.Attach(host.Loop);
        VantorsMatchEntryPoint.PrepareAhead(host.Loop);
        RegisterScenes(host.Scenes);
        try
        {
            host.Run(BOOT_SCENE);
        }
        catch (WindowUnavailableException exception)
        {
            host.Log.Error(exception.Message);
            return 1;
        }
        return 0;
    }

    /// <summary>The scenes the game can load by key.</summary>
    public static void RegisterScenes(SceneManager scenes) => GameScenes.Register(scenes);
}
