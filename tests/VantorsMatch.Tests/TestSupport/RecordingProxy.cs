using System.Reflection;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// An interface made at run time that writes down every call (name and arguments) into a shared list and answers
/// with the type's default; an interface-typed answer is a recording proxy of its own, writing into the same list.
/// </summary>
public class RecordingProxy : DispatchProxy
{
    private List<(string Name, object?[] Arguments)> _calls = new();

    public static T Create<T>(List<(string Name, object?[] Arguments)> calls)
        where T : class
    {
        var proxy = Create<T, RecordingProxy>();
        ((RecordingProxy)(object)proxy)._calls = calls;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        var returns = targetMethod.ReturnType;
        if (!targetMethod.IsSpecialName || !targetMethod.Name.StartsWith("get_", StringComparison.Ordinal))
        {
            _calls.Add((targetMethod.Name, args ?? []));
        }
        if (returns == typeof(void))
        {
            return null;
        }
        if (returns == typeof(Task))
        {
            return Task.CompletedTask;
        }
        if (returns.IsInterface)
        {
            var create = typeof(RecordingProxy).GetMethod(nameof(Create))!.MakeGenericMethod(returns);
            return create.Invoke(null, [_calls]);
        }
        return returns.IsValueType ? Activator.CreateInstance(returns) : null;
    }
}
