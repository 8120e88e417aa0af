/*
 * Feeds argument lists and environment values straight to FrameRateCap.FromCommandLine, so the
 * tests set no process variable, and checks the cap, the window rate and the problem text that
 * come back.
 */
using Host.Loop;

namespace Host.Tests.Loop;

public class FrameRateCapTests
{
    private const string VARIABLE = "TEST_FRAME_RATE";

    /// <summary>
    /// The separate and the = form are both read, and case and surrounding spaces do not matter: "
    /// Uncapped " reads back as "uncapped". An empty environment value does no harm beside a good
    /// argument.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "game", 60)]
    [InlineData(new string[0], "uncapped", "uncapped", 0)]
    [InlineData(new string[0], " Uncapped ", "uncapped", 0)]
    [InlineData(new string[0], "144", "144", 144)]
    [InlineData(new[] { "--frame-rate", "uncapped" }, null, "uncapped", 0)]
    [InlineData(new[] { "--frame-rate=30" }, "uncapped", "30", 30)]
    [InlineData(new[] { "--frame-rate", "game" }, "uncapped", "game", 60)]
    [InlineData(new[] { "--other", "--frame-rate=uncapped" }, "", "uncapped", 0)]
    public void TheCommandLineComesBeforeTheEnvironmentAndTheGameRateIsTheDefault(string[] args, string? environment, string cap, int windowRate)
    {
        var read = FrameRateCap.FromCommandLine(args, environment, VARIABLE, out var problem);

        Assert.Null(problem);
        Assert.Equal(cap, read.ToString());
        // The window waits for the game's 60 unless the cap says otherwise; 0 waits for nothing.
        Assert.Equal(windowRate, read.WindowRate(60));
    }

    /// <summary>
    /// A bad argument does not fall back to the environment: a bare --frame-rate beside "uncapped"
    /// is reported with an empty value, and the game rate stays.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "fast", "TEST_FRAME_RATE \"fast\"")]
    [InlineData(new string[0], "0", "TEST_FRAME_RATE \"0\"")]
    [InlineData(new string[0], "-30", "TEST_FRAME_RATE \"-30\"")]
    [InlineData(new[] { "--frame-rate" }, "uncapped", "--frame-rate \"\"")]
    [InlineData(new[] { "--frame-rate=60.5" }, null, "--frame-rate \"60.5\"")]
    public void AValueThatIsNoFrameRateIsNamedAndLeavesTheGameRate(string[] args, string? environment, string named)
    {
        var read = FrameRateCap.FromCommandLine(args, environment, VARIABLE, out var problem);

        Assert.True(read.IsGame);
        Assert.StartsWith(named, problem, StringComparison.Ordinal);
        Assert.Contains("uncapped", problem, StringComparison.Ordinal);
    }
}
