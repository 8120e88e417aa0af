namespace VantorsMatch.Foundation.Config;

/// <summary>One configuration value: a string that the reader interprets, and the source it came from.</summary>
public interface IValue
{
    string Get();

    bool AsBoolean();

    double AsDouble();

    long AsLong();

    bool IsLong();

    AbAssignmentSource Source { get; }
}
