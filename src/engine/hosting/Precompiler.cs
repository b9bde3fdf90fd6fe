using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavren.Engine;

/// <summary>
/// Compiles whole assemblies ahead of their first calls, for code that would otherwise be compiled in the middle of a frame: a battle
/// first shows most of its skills while it is being watched.
/// </summary>
public static partial class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<Assembly> compiled = [];

    /// <summary>
    /// Compiles every method of the assemblies that needs no type arguments, and every generic method that their code can be seen to
    /// reach with the type arguments it gives, and says how many methods it compiled. Each assembly is compiled once in the process,
    /// so a later call for it compiles nothing. A method that cannot be compiled alone is left to its first call.
    /// </summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        lock (compiled)
        {
            var types = assemblies.Distinct().Where(compiled.Add).SelectMany(Loadable)
                .Where(static type => !type.ContainsGenericParameters).ToList();
            var methods = types.SelectMany(Members).Where(HasBody).ToList();
            var count = methods.Count(Prepare);

            // What the assemblies reach is followed once for them all, since most of it they share, and then let go.
            var reached = new Reach();
            foreach (var method in methods)
            {
                reached.From(method);
            }

            foreach (var type in types)
            {
                reached.Inherited(type);
            }

            return count + reached.CompileReached();
        }
    }

    private static bool Prepare(MethodBase method)
    {
        try
        {
            // A virtual method's entry point must exist before it can be compiled ahead; without it, the method is silently skipped.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception failure) when (CannotBeCompiledAhead(failure))
        {
            return false;
        }
    }

    /// <summary>
    /// What reflection and the compiler throw for code that cannot be loaded, read, made or compiled alone: such code is left to its
    /// first call, where the runtime reports whatever is wrong with it.
    /// </summary>
    private static bool CannotBeCompiledAhead(Exception failure) =>
        failure is ArgumentException or TypeLoadException or BadImageFormatException or IOException or UnauthorizedAccessException
            or MemberAccessException or NotSupportedException or InvalidOperationException or InvalidProgramException
            or System.Security.VerificationException;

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

    /// <summary>A type's own methods and constructors, its static constructor among them.</summary>
    private static IEnumerable<MethodBase> Members(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
