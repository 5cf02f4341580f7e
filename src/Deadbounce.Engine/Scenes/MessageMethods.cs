/*
 * Looks up a component's message method by reflection and caches the result under type, name and
 * argument type, misses included.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Deadbounce.Engine.Scenes;

/// <summary>Finds a message's method by name once per component type.</summary>
internal static class MessageMethods
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> _cache = new();

    public static MethodInfo? Find(Type type, string name, Type? argType) =>
        _cache.GetOrAdd((type, name, argType), static key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var method in key.Item1.GetMethods(flags))
            {
                if (method.Name != key.Item2)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                    return method;
                // With no argument type, a single parameter must be a reference type, since null
                // may be passed. Otherwise it must accept the argument: an int fits a parameter of
                // type object, but not one of type string.
                if (parameters.Length == 1 && (key.Item3 is null ? !parameters[0].ParameterType.IsValueType : parameters[0].ParameterType.IsAssignableFrom(key.Item3)))
                    return method;
            }
            return null;
        });
}
