using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Deadbounce.Engine.Scenes;

/// <summary>
/// Compiles the game's code on a background thread before play first calls it. The first kill of a level otherwise
/// compiled a hundred methods in its own frame, ragdoll, blast and fire at once, and ran over 30 ms. No method runs:
/// at most the runtime sets up a type's static fields a little early, as it may on any first call.
/// </summary>
public static class CodeWarmup
{
    private static int _started;

    /// <summary>How long the warm-up took and how many methods it compiled, once it has finished.</summary>
    public static (double Milliseconds, int Methods)? Done { get; private set; }

    /// <summary>Starts compiling every plain method of the assemblies, in the order given; once a process.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) != 0)
            return;
        var thread = new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        };
        thread.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        var clock = Stopwatch.StartNew();
        var methods = 0;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types)
            {
                if (!type.ContainsGenericParameters)
                    methods += CompileType(type);
            }
        }
        Done = (clock.Elapsed.TotalMilliseconds, methods);
    }

    private static int CompileType(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var methods = 0;
        try
        {
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                methods++;
            }
        }
        catch (Exception)
        {
            // What the runtime will not compile ahead, such as a type it cannot load here, compiles when first called.
        }
        return methods;
    }
}
