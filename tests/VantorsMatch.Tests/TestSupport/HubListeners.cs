using System.Reflection;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Reads what listens to an event hub's event, which only the hub itself can see, so that a test can check that a listener let go.</summary>
public static class HubListeners
{
    /// <summary>The listeners of the named event of the hub; null when nobody listens. An unknown event name throws.</summary>
    public static Delegate? Of(object hub, string eventName)
    {
        ArgumentNullException.ThrowIfNull(hub);
        var type = hub.GetType();
        if (type.GetEvent(eventName) == null)
        {
            throw new ArgumentException(type.Name + " has no event " + eventName, nameof(eventName));
        }
        // A field-like event keeps its listeners in a private field of its own name.
        var field = type.GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new ArgumentException(type.Name + "." + eventName + " keeps its listeners elsewhere", nameof(eventName));
        return (Delegate?)field.GetValue(hub);
    }
}
