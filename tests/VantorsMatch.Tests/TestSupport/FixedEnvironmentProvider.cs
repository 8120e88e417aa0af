/*
 * Answers environment queries with the two values given at construction, and Service wraps such a
 * provider in an EnvironmentService for code that takes the service instead.
 */
using VantorsMatch.Foundation.Environments;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.TestSupport;

internal sealed class FixedEnvironmentProvider(Environment environment, bool isEditor = false) : IEnvironmentProvider
{
    public static EnvironmentService Service(Environment environment, bool isEditor = false) =>
        EnvironmentService.WithEnvironmentProvider(new FixedEnvironmentProvider(environment, isEditor));

    public Environment GetCurrentEnvironment() => environment;

    public bool IsEditor() => isEditor;
}
