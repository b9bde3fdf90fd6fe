using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavren.Engine;

/// <summary>
/// Compiles whole assemblies ahead of their first calls, for code that would otherwise be compiled in the middle of a frame: a battle
/// first shows most of its skills while it is being watched.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Assembly, Lazy<int>> compiled = [];

    /// <summary>
    /// Compiles, once in the process, every method of the assemblies that needs no type arguments, and says how many there were. A
    /// method that cannot be compiled alone is left to its first call.
    /// </summary>
    public static int Compile(IEnumerable<Assembly> assemblies) =>
        assemblies.Sum(assembly => compiled.GetOrAdd(assembly, each => new Lazy<int>(() => CompileAll(each))).Value);

    private static int CompileAll(Assembly assembly)
    {
        var count = 0;
        foreach (var type in Loadable(assembly).Where(static type => !type.ContainsGenericParameters && !type.IsInterface))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Where(HasBody))
            {
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    count++;
                }
                catch (Exception failure) when (failure is ArgumentException or TypeLoadException or BadImageFormatException or IOException)
                {
                }
            }
        }

        return count;
    }

    /// <summary>The types that can be loaded: one that needs an assembly that is not there is left out with its methods.</summary>
    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
