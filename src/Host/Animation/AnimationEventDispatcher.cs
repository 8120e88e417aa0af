using System.Collections.Concurrent;
using System.Reflection;
using Host.Loop;
using Host.Objects;

namespace Host.Animation;

/// <summary>Calls a clip event's method by name on the components of the animated object.</summary>
internal static class AnimationEventDispatcher
{
    // Each receiving method as a call of its own, found once: asking a method for its parameters makes a new array
    // every time, and a method called through reflection builds its invoker a few calls in, in the middle of play.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, string?>?> Receivers = new();

    private static readonly MethodInfo WithoutArgumentMaker = typeof(AnimationEventDispatcher).GetMethod(nameof(WithoutArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo WithStringMaker = typeof(AnimationEventDispatcher).GetMethod(nameof(WithString), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Finds the receivers of the clip's events among the object's components ahead, as the clip joins it: finding a
    /// method the first time makes its reflection objects and its call, kilobytes in the frame an idle's event first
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
            received = true;
            try
            {
                receiver(component, animationEvent.StringParameter);
            }
            catch (Exception exception)
            {
                log.Error($"Animation: the event {animationEvent.FunctionName} on \"{target.Name}\" failed");
                log.Exception(exception is TargetInvocationException { InnerException: { } inner } ? inner : exception);
            }
        }
        if (!received)
        {
            log.Warning($"Animation: the event {animationEvent.FunctionName} of a clip on \"{target.Name}\" has no receiver.");
        }
    }

    private static Action<Component, string?>? Receiver(Type type, string name) =>
        Receivers.GetOrAdd((type, name), static key => Call(key.Item1, key.Item2));

    // The component's method of that name that takes nothing or the event's string. Looked up by name, so that the
    // type makes reflection objects for the methods of that name only, not for all of its own and its bases'; the
    // lookup takes a trailing star as "any name so begun", so the name is still compared whole.
    private static Action<Component, string?>? Call(Type type, string name)
    {
        foreach (MethodInfo method in type.GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.Name != name || method.IsGenericMethodDefinition)
            {
                continue;
            }
            var parameters = method.GetParameters();
            var takesString = parameters.Length == 1 && parameters[0].ParameterType == typeof(string);
            if (parameters.Length != 0 && !takesString)
            {
                continue;
            }
            if (method.ReturnType != typeof(void) || method.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false } declaring)
            {
                // Rare enough to be called as it is found.
                return takesString ? (c, s) => method.Invoke(c, [s]) : (c, _) => method.Invoke(c, null);
            }
            var maker = (takesString ? WithStringMaker : WithoutArgumentMaker).MakeGenericMethod(declaring);
            return (Action<Component, string?>)maker.Invoke(null, [method])!;
        }
        return null;
    }

    private static Action<Component, string?> WithoutArgument<T>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return (component, _) => call((T)(object)component);
    }

    private static Action<Component, string?> WithString<T>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Action<T, string?>>();
        return (component, text) => call((T)(object)component, text);
    }
}
