/*
 * Checks how an environment value becomes flags, a base address and an engine services name, and
 * which addresses are refused. FixedEnvironmentProvider.Service wraps a chosen environment in an
 * EnvironmentService, which then goes to an EnvironmentEndpointProvider with a recording logger
 * factory. Refusals are expected from the provider's constructor, so a bad address fails before
 * anyone can ask for it. One test goes through the container instead and checks what the installer
 * registers.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Foundation.Environments;

public sealed class EnvironmentServiceTests
{
    private readonly RecordingLoggerFactory _loggers = new();

    /// <summary>
    /// The two PROD rows differ in isEditor alone: debugging features are off in a build and on in
    /// the editor, while the address stays the same. EXPERIMENTAL and LOCAL count as development
    /// and share its services name, but have base address constants of their own.
    /// </summary>
    [Theory]
    [InlineData(Environment.DEV, false, false, false, true, true, EnvironmentEndpointProvider.AWS_BASE_URI_DEV, "development")]
    [InlineData(Environment.STAGE, false, false, true, false, true, EnvironmentEndpointProvider.AWS_BASE_URI_STAGE, "stage")]
    [InlineData(Environment.PROD, false, true, false, false, false, EnvironmentEndpointProvider.AWS_BASE_URI_PROD, "production")]
    [InlineData(Environment.PROD, true, true, false, false, true, EnvironmentEndpointProvider.AWS_BASE_URI_PROD, "production")]
    [InlineData(Environment.EXPERIMENTAL, false, false, false, true, true, EnvironmentEndpointProvider.AWS_BASE_URI_EXPERIMENTAL, "development")]
    [InlineData(Environment.LOCAL, false, false, false, true, true, EnvironmentEndpointProvider.AWS_BASE_URI_LOCAL, "development")]
    public void EachEnvironmentHasItsFlagsAndEndpoints(
        Environment environment, bool isEditor, bool production, bool stage, bool development, bool debugging, string baseUri, string services)
    {
        var service = FixedEnvironmentProvider.Service(environment, isEditor);
        var endpoints = new EnvironmentEndpointProvider(service, _loggers);

        Assert.Equal((production, stage, development, debugging), (service.IsProduction, service.IsStage, service.IsDevelopment, service.IsDebuggingFeaturesEnabled));
        Assert.Equal(baseUri, endpoints.GetBaseUri());
        Assert.Equal(services, endpoints.GetEngineServicesEnvironment());
        // The cut after the first ": " drops the level and logger name in front of the message, so
        // both messages and their order are compared in full. The later ": " inside a message
        // survives, because IndexOf finds the first one.
        Assert.Equal(new[] { "AWS base uri: " + baseUri, "Google api uri: " + endpoints.GetGoogleClientApiUri() },
            _loggers.Lines.Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void TheShippedBuildIsProductionWithoutDebuggingFeatures()
    {
        var builder = new Host.Container.ContainerBuilder();
        EnvironmentInstaller.Configure(builder);
        var container = builder.Build();
        var service = container.Resolve<EnvironmentService>();

        Assert.Same(service, container.Resolve<EnvironmentService>());
        Assert.Equal(Environment.PROD, service.GetCurrentEnvironment());
        Assert.False(service.IsDebuggingFeaturesEnabled);
    }

    [Theory]
    [InlineData(Environment.PROD, EnvironmentEndpointProvider.AWS_BASE_URI_PROD)]
    [InlineData(Environment.STAGE, EnvironmentEndpointProvider.AWS_BASE_URI_STAGE)]
    [InlineData(Environment.DEV, EnvironmentEndpointProvider.AWS_BASE_URI_DEV)]
    [InlineData(Environment.EXPERIMENTAL, EnvironmentEndpointProvider.AWS_BASE_URI_DEV)]
    [InlineData(Environment.LOCAL, EnvironmentEndpointProvider.AWS_BASE_URI_DEV)]
    public void LevelOverridesComeFromProdStageOrDev(Environment environment, string expected)
    {
        // The provider itself runs as PROD in all rows, so the expected address can follow only
        // from the argument. EXPERIMENTAL and LOCAL get the DEV address here, unlike in
        // GetBaseUri.
        var endpoints = new EnvironmentEndpointProvider(FixedEnvironmentProvider.Service(Environment.PROD), _loggers);

        Assert.Equal(expected, endpoints.GetLevelOverrideUri(environment));
    }

    [Fact]
    public void AnEnvironmentOutsideTheListIsRefused()
    {
        // The cast yields a value without a name, which is why the message below shows the digit
        // 9.
        var service = FixedEnvironmentProvider.Service((Environment)9);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new EnvironmentEndpointProvider(service, _loggers));
        Assert.Equal("No such environment :9", error.ParamName);
    }

    [Theory]
    [InlineData(Environment.LOCAL, "http://localhost:3000/local", true)]
    [InlineData(Environment.LOCAL, "http://127.0.0.1:3000/local", true)]
    [InlineData(Environment.LOCAL, "http://[::1]:3000/local", true)]
    [InlineData(Environment.LOCAL, "https://dev-box.lan:3000/local", true)]
    [InlineData(Environment.LOCAL, "http://192.168.1.20:3000/local", false)]
    [InlineData(Environment.LOCAL, "http://dev-box.lan:3000/local", false)]
    [InlineData(Environment.PROD, "http://backend.example/prod", false)]
    [InlineData(Environment.PROD, "backend.example/prod", false)]
    public void PlainHttpIsAcceptedOnlyForALoopbackHost(Environment environment, string address, bool accepted)
    {
        // In the LOCAL rows the production address keeps its default, so the address under test
        // stands in the local slot alone. The accepted https row has a host that is not loopback:
        // the host matters for plain http only.
        var endpoints = new EnvironmentEndpoints { BaseUriLocal = address, BaseUriProd = environment == Environment.PROD ? address : EnvironmentEndpoints.Default.BaseUriProd };
        // A local function lets both branches share the construction and lets Assert.Throws run
        // it, which pins the refusal to the constructor rather than to GetBaseUri.
        EnvironmentEndpointProvider Create() => new(FixedEnvironmentProvider.Service(environment), _loggers, endpoints);

        if (accepted)
        {
            Assert.Equal(address, Create().GetBaseUri());
        }
        else
        {
            Assert.Throws<InvalidOperationException>(Create);
        }
    }
}
