/*
 * Supplies the two facts from which EnvironmentService derives its flags.
 */
namespace VantorsMatch.Foundation.Environments;

public interface IEnvironmentProvider
{
    Environment GetCurrentEnvironment();

    bool IsEditor();
}
