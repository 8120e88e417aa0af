using System.Collections.Concurrent;
using System.Reflection;
using Host.Loop;
using Host.Objects;

namespace Host.Animation;

/// <summary>Calls a clip event's method by name on the components of the animated object.</summary>
internal static class AnimationEventDispatcher
{
    // Each method with whether it takes the event's string, found once: asking a method for its parameters makes a new
    // array every time.
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo Method, bool TakesString)?> Methods = new();

    [ThreadStatic]
    private static object?[]? _oneArgument;

    public static void Fire(GameObject target, AnimationEvent animationEvent, IHostLog log)
    {
        var received = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            if (Methods.GetOrAdd((component.GetType(), animationEvent.FunctionName), static key => Find(key.Item1, key.Item2)) is not { } receiver)
            {
                continue;
            }
            var (method, takesString) = receiver;
            received = true;
            try
            {
                if (!takesString)
                {
                    method.Invoke(component, null);
                }
                else
                {
                    var arguments = _oneArgument ??= new object?[1];
                    arguments[0] = animationEvent.StringParameter;
                    method.Invoke(component, arguments);
                    arguments[0] = null;
                }
            }
            catch (TargetInvocationException exception)
            {
                log.Error($"Animation: the event {animationEvent.FunctionName} on \"{target.Name}\" failed");
                log.Exception(exception.InnerException ?? exception);
            }
        }
        if (!received)
        {
            log.Warning($"Animation: the event {animationEvent.FunctionName} of a clip on \"{target.Name}\" has no receiver.");
        }
    }

    private static (MethodInfo, bool)? Find(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name != name || method.IsGenericMethodDefinition)
            {
                continue;
            }
            var parameters = method.GetParameters();
            if (parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)))
            {
                return (method, parameters.Length == 1);
            }
        }
        return null;
    }
}
