namespace Host.Loop;

/// <summary>
/// How many worker threads the software rasteriser is asked for as the window opens. By default it starts one for
/// every core, and at a phone's window size the many workers cost CPU in handing out and waiting for tiles: a few
/// draw the same frames for less of the machine. One or two would cost less still on a resting screen, but then the
/// panning hub no longer keeps up with 60 frames a second on a busy machine. Only that rasteriser reads the variable,
/// so a hardware driver is untouched, and a value the player has set is left as it is. The driver reads its
/// environment as it starts, through the C library (the runtime's own copy of the environment never reaches it), so
/// the variable is set there for the window's opening and taken out again once it is open, so that nothing the game
/// starts later inherits it.
/// </summary>
internal static class SoftwareGlThreads
{
    public const string VARIABLE = "LP_NUM_THREADS";

    /// <summary>The most workers asked for when the player has not said.</summary>
    public const int MAX_THREADS = 4;

    /// <summary>The workers asked for when the player has not said: never more than the machine has cores.</summary>
    public static int Threads => Math.Clamp(Environment.ProcessorCount, 1, MAX_THREADS);

    /// <summary>Sets the variable in the C library's environment unless it is there already; true when this set it.</summary>
    public static bool Ask()
    {
        if (!OperatingSystem.IsLinux() || Get() != null)
        {
            return false;
        }
        return NativeEnvironment.Set(VARIABLE, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: false);
    }

    /// <summary>Takes out what <see cref="Ask"/> set (when <paramref name="asked"/>).</summary>
    public static void PutBack(bool asked)
    {
        if (asked)
        {
            NativeEnvironment.Unset(VARIABLE);
        }
    }

    /// <summary>The variable as the C library's environment has it; null when not set (or not on Linux).</summary>
    public static string? Get() => OperatingSystem.IsLinux() ? NativeEnvironment.Get(VARIABLE) : null;
}
