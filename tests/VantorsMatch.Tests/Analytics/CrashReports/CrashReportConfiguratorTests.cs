/*
 * Checks where breadcrumbs go with and without a crash report client, how many the client keeps,
 * and how the build identity is read. The routing tests pass a ContainerBuilder and a recording
 * logger to RegisterAndSetupBreadcrumbs, log through the service it returns and compare the
 * recorded lines. The test framework makes a new instance of the class for each test, so host and
 * log start fresh, and Dispose tears the host down.
 */
using Host.Container;
using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Foundation.Breadcrumbs;

namespace VantorsMatch.Tests.Analytics.CrashReports;

public sealed class CrashReportConfiguratorTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithAClientEachBreadcrumbIsADebugLineAndThenAnInfoBreadcrumbOfTheClient()
    {
        // The client is a component, so it is instantiated into a scene of the headless host
        // before it can be passed in.
        var client = _host.Scenes.CreateScene("Boot").Instantiate(CrashReportClient.CreateTemplate()).GetComponent<CrashReportClient>()!;
        var builder = new ContainerBuilder();

        var service = CrashReportConfigurator.RegisterAndSetupBreadcrumbs(client, builder, _loggers);
        service.LogBreadcrumb("Entering game state: Boot");

        // The container is built only after the breadcrumb was logged: the returned service works
        // before that, and the container must then hand out the same instance.
        using var container = builder.Build();
        Assert.Same(service, container.Resolve<IBreadcrumbService>());
        Assert.Same(client, container.Resolve<CrashReportClient>());
        Assert.Equal(["[DEBUG] Breadcrumb: Entering game state: Boot"], _loggers.Lines);
        Assert.Equal([new CrashReportBreadcrumb("Entering game state: Boot", CrashReportBreadcrumbLevel.Info)], client.Breadcrumbs);
    }

    [Fact]
    public void WithoutAClientEachBreadcrumbIsOneInfoLine()
    {
        var builder = new ContainerBuilder();

        var service = CrashReportConfigurator.RegisterAndSetupBreadcrumbs(null, builder, _loggers);
        service.LogBreadcrumb("Migrated to version 6");

        Assert.IsType<DebugBreadcrumbService>(service);
        Assert.Equal(["[INFO] Breadcrumb: Migrated to version 6"], _loggers.Lines);
    }

    [Fact]
    public void TheClientKeepsOnlyTheNewestBreadcrumbs()
    {
        var client = _host.Scenes.CreateScene("Boot").Instantiate(CrashReportClient.CreateTemplate()).GetComponent<CrashReportClient>()!;

        for (var i = 0; i < CrashReportClient.MAX_BREADCRUMBS + 5; i++)
        {
            client.AddBreadcrumb("step " + i, CrashReportBreadcrumbLevel.Info);
        }

        Assert.Equal(CrashReportClient.MAX_BREADCRUMBS, client.Breadcrumbs.Count);
        // Steps 0 to MAX_BREADCRUMBS + 4 went in, five over the limit, so steps 0 to 4 are gone
        // and step 5 is the oldest, at the front.
        Assert.Equal("step 5", client.Breadcrumbs.First().Message);
    }

    /// <summary>
    /// The id after the plus sign is cut to ten digits and lower-cased, so 227F909445... gives
    /// 227f909445. Without a plus sign, or with too few digits as in abc, the answer is UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("0.1.0+227F90944574e5ef4863c7cea7bdd86b5496b282", "227f909445")]
    [InlineData("0.1.0", BuildSource.UNKNOWN)]
    [InlineData("0.1.0+abc", BuildSource.UNKNOWN)]
    public void TheCommitIsTheFirstTenDigitsOfTheStampedSourceId(string version, string commit) =>
        Assert.Equal(commit, BuildSource.ParseCommit(version));

    [Fact]
    public void TheGameNamesTheBranchItWasBuiltFrom() => Assert.Equal("main", BuildSource.Branch);
}
