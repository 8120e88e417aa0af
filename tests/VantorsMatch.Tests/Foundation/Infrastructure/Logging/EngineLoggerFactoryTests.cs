/*
 * Checks the level and text that loggers from EngineLoggerFactory leave in a headless host's log,
 * for three ways of naming the owner.
 */
using Host.Loop;
using VantorsMatch.Foundation.Infrastructure.Logging;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Logging;

public sealed class EngineLoggerFactoryTests
{
    [Fact]
    public void LinesGoToTheHostConsoleWithTheirLevelAndContext()
    {
        using var host = new HeadlessGameHost();
        var factory = new EngineLoggerFactory(host.Log);

        host.Invoke(() =>
        {
            factory.Create((object?)null).Info("no owner");
            factory.Create(this).Warn("careful");
            factory.Create<EngineLoggerFactoryTests>().Error("broken");
        });

        // No owner gives "Unknown", an instance gives its type's full name with the namespace, and
        // the generic form gives the short type name. The array also fixes the order of the lines
        // and allows no others.
        Assert.Equal(new[]
        {
            (HostLogLevel.Info, "[INFO] Unknown: no owner"),
            (HostLogLevel.Warning, "[WARN] " + typeof(EngineLoggerFactoryTests).FullName + ": careful"),
            (HostLogLevel.Error, "[ERROR] EngineLoggerFactoryTests: broken"),
        }, host.LogLines);
    }
}
