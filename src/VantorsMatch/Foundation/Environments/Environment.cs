namespace VantorsMatch.Foundation.Environments;

/// <summary>The backend environment a build targets. Outside this namespace, alias it: it shares its name with System.Environment.</summary>
public enum Environment
{
    DEV = 0,
    STAGE = 1,
    PROD = 2,
    EXPERIMENTAL = 3,
    LOCAL = 4,
}
