using System.Collections.Concurrent;
using System.Reflection;

namespace Ragstick.Engine;

/// <summary>The contact callbacks a component's class overrides; an object holds the union of its components'.</summary>
[Flags]
internal enum ContactCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

/// <summary>
/// Finds once per component class which contact callbacks it overrides, so contacts no component listens to
/// cost nothing after the step. Worlds run on several threads, hence the concurrent table.
/// </summary>
internal static class ContactCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ContactCallbacks> ByType = new();
    private static readonly Func<Type, ContactCallbacks> Find = FindOverrides;

    public static ContactCallbacks Of(Component c) => ByType.GetOrAdd(c.GetType(), Find);

    private static ContactCallbacks FindOverrides(Type type)
    {
        var found = ContactCallbacks.None;
        if (Overrides(type, "OnCollisionEnter", typeof(Physics.Collision))) found |= ContactCallbacks.CollisionEnter;
        if (Overrides(type, "OnCollisionStay", typeof(Physics.Collision))) found |= ContactCallbacks.CollisionStay;
        if (Overrides(type, "OnCollisionExit", typeof(Physics.Collision))) found |= ContactCallbacks.CollisionExit;
        if (Overrides(type, "OnTriggerEnter", typeof(Physics.Collider))) found |= ContactCallbacks.TriggerEnter;
        if (Overrides(type, "OnTriggerStay", typeof(Physics.Collider))) found |= ContactCallbacks.TriggerStay;
        if (Overrides(type, "OnTriggerExit", typeof(Physics.Collider))) found |= ContactCallbacks.TriggerExit;
        return found;
    }

    private static bool Overrides(Type type, string name, Type argument) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument])?.DeclaringType != typeof(Component);
}
