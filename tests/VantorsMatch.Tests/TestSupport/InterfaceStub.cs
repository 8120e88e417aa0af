using System.Reflection;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A stand-in for a wide interface of which a test needs a few members: each answered member (a property by its own
/// name) is named with its answer, and any other call fails the test, so a stub never hides a read the test did not expect.
/// </summary>
public class InterfaceStub<T> : DispatchProxy
    where T : class
{
    private Dictionary<string, Func<object?[], object?>> _answers = new();

    public static T With(params (string Member, Func<object?[], object?> Answer)[] answers)
    {
        var proxy = Create<T, InterfaceStub<T>>();
        var stub = (InterfaceStub<T>)(object)proxy;
        stub._answers = answers.ToDictionary(a => a.Member, a => a.Answer);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod?.Name ?? string.Empty;
        if (name.StartsWith("get_", StringComparison.Ordinal))
        {
            name = name[4..];
        }
        return _answers.TryGetValue(name, out var answer)
            ? answer(args ?? [])
            : throw new InvalidOperationException(typeof(T).Name + "." + name + " was not expected by the test");
    }
}
