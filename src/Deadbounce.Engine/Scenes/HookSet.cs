/*
 * Works out by reflection which per-frame hooks a component type overrides and its run order, and
 * caches both by type. Lifecycle uses the answer to enter a component only in the hook lists it
 * needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Deadbounce.Engine.Scenes;

[Flags]
internal enum HookSet
{
    None = 0,
    Frame = 1,
    AfterFrame = 2,
    PhysicsStep = 4,
}

/// <summary>Which hooks a component type overrides, found once per type so that empty hooks cost nothing.</summary>
internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, (HookSet Hooks, int Order)> _byType = new();

    public static (HookSet Hooks, int Order) For(Type type) => _byType.GetOrAdd(type, Find);

    private static (HookSet, int) Find(Type type)
    {
        var hooks = HookSet.None;
        if (Overrides(type, nameof(Component.EveryFrame)))
            hooks |= HookSet.Frame;
        if (Overrides(type, nameof(Component.AfterFrame)))
            hooks |= HookSet.AfterFrame;
        if (Overrides(type, nameof(Component.EveryPhysicsStep)))
            hooks |= HookSet.PhysicsStep;
        var order = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0;
        return (hooks, order);
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The base definition must be Component's, which rules out an unrelated method that merely
        // hides the hook. The declaring type must be another class, so an override inherited from
        // an intermediate base counts too.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
