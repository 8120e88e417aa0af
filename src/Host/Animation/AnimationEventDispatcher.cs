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

    /// <summary>
    /// Finds the receivers of the clip's events among the object's components ahead, as the clip joins it: finding a
    /// method the first time asks its type for all its methods, tens of kilobytes in the frame an idle's event first
    /// comes round. Components added later are looked up as their first event fires.
    /// </summary>
    public static void Prepare(GameObject target, AnimationClip clip)
    {
        var events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < events.Count; i++)
        {
            for (var c = 0; c < components.Count; c++)
            {
                Receiver(components[c].GetType(), events[i].FunctionName);
            }
        }
    }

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
            if (Receiver(component.GetType(), animationEvent.FunctionName) is not { } receiver)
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

    private static (MethodInfo Method, bool TakesString)? Receiver(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2));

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
