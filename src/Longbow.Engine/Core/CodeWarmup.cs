using System.Reflection;
using System.Runtime.CompilerServices;

namespace Longbow.Engine;

/// <summary>
/// Compiles the game's code before play needs it, on a thread of its own while the loading screen shows. Without
/// it the first arrow, the first hit and the first reuse of a removed copy each stop their frame for a
/// millisecond or more while the runtime compiles what they call, and the copying code made for a kind of
/// component is compiled at its first use. Only compiles: it runs no game code and touches no world.
/// </summary>
public static class CodeWarmup
{
    /// <summary>Starts the warm-up on a background thread; the task ends with the number of methods compiled.</summary>
    public static Task<int> Start(params Assembly[] assemblies) =>
        Task.Factory.StartNew(() => Run(assemblies), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Compiles every method with a body in <paramref name="assemblies"/>, the methods of the collections of value
    /// types their fields hold, and the copying code of their components.
    /// </summary>
    public static int Run(params Assembly[] assemblies)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        int compiled = 0;
        var collections = new HashSet<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                // Until its interface slots are loaded, a type's methods that implement an interface (a routine's
                // steps, an enumerator's) are not compiled ahead.
                if (!type.IsInterface)
                    foreach (var face in type.GetInterfaces()) Try(() => type.GetInterfaceMap(face));
                if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract) Try(() => FieldCopier.Warm(type));
                foreach (var m in type.GetMethods(all))
                    if (Compilable(m) && Try(() => RuntimeHelpers.PrepareMethod(m.MethodHandle))) compiled++;
                foreach (var c in type.GetConstructors(all))
                    if (Compilable(c) && Try(() => RuntimeHelpers.PrepareMethod(c.MethodHandle))) compiled++;
                foreach (var f in type.GetFields(all))
                    if (f.FieldType.IsConstructedGenericType && !f.FieldType.ContainsGenericParameters && f.FieldType.GetGenericArguments().Any(a => a.IsValueType))
                        collections.Add(f.FieldType);
            }
        // Shared code serves collections of references; each collection of a value type has code of its own.
        foreach (var type in collections)
        {
            var args = type.GetGenericArguments().Select(a => a.TypeHandle).ToArray();
            foreach (var m in type.GetMethods(all))
                if (Compilable(m) && Try(() => RuntimeHelpers.PrepareMethod(m.MethodHandle, args))) compiled++;
            foreach (var c in type.GetConstructors(all))
                if (Compilable(c) && Try(() => RuntimeHelpers.PrepareMethod(c.MethodHandle, args))) compiled++;
        }
        return compiled;
    }

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    // Native calls and runtime-made bodies (delegates' Invoke) have nothing to compile here.
    static bool Compilable(MethodBase m) =>
        !m.IsAbstract && !m.ContainsGenericParameters && (m.Attributes & MethodAttributes.PinvokeImpl) == 0 &&
        (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    /// <summary>A method the runtime will not compile ahead is simply compiled when first called, as without warm-up.</summary>
    static bool Try(Action a)
    {
        try { a(); return true; }
        catch (Exception) { return false; }
    }
}
