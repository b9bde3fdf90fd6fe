using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Tavren.Engine;

public static partial class Precompiler
{
    /// <summary>
    /// Follows calls from code into generic methods, and from those into what they call in turn, with the type arguments that each
    /// call gives. The runtime compiles a generic method for its type arguments only when it is first called with them, and the
    /// framework ships none made over our types. A type that is constructed along the way has its virtual methods taken too, since
    /// they are called through interfaces and base classes, where the call names no type arguments.
    /// </summary>
    private sealed class Reach
    {
        /// <summary>A bound on how many methods are followed, so that no fault in following can run away; reaching it is logged.</summary>
        private const int MostFollowed = 100_000;

        /// <summary>What the runtime calls when an array is used as one of its generic interfaces, made for each element type.</summary>
        private static readonly Type? ArrayHelper = typeof(object).Assembly.GetType("System.SZArrayHelper");

        private static readonly Type? ArrayEnumerator = typeof(object).Assembly.GetType("System.SZGenericArrayEnumerator`1");

        private readonly Dictionary<Assembly, bool> shippedCompiled = [];
        private readonly HashSet<Body> seen = [];
        private readonly HashSet<Type> built = [];
        private readonly HashSet<Type> initialized = [];
        private readonly HashSet<Type> elements = [];
        private readonly HashSet<MethodInfo> virtualGenerics = [];
        private readonly Queue<MethodBase> pending = [];
        private int followed;

        /// <summary>Takes what one method's body calls.</summary>
        public void From(MethodBase method)
        {
            seen.Add(BodyOf(method));
            Follow(method);
        }

        /// <summary>Takes the virtual methods that a type inherits from generic classes, which its own code may never name.</summary>
        public void Inherited(Type type)
        {
            for (var each = type.BaseType; each is { IsConstructedGenericType: true }; each = each.BaseType)
            {
                TakeBuilt(each);
            }
        }

        /// <summary>Follows everything taken to its end, compiles what was found, and says how many were compiled.</summary>
        public int CompileReached()
        {
            var found = new List<MethodBase>();
            while (followed < MostFollowed && pending.TryDequeue(out var method))
            {
                found.Add(method);
                if (IsFollowed(method))
                {
                    followed++;
                    Follow(method);
                }
            }

            if (pending.Count > 0)
            {
                Log.Warning($"Compiling ahead stopped after following {followed} methods; {pending.Count} are left to their first calls.");
            }

            return found.Count(Prepare);
        }

        /// <summary>Reads a method's body for the calls it makes, as far as it can be read.</summary>
        private void Follow(MethodBase method)
        {
            if (IlOf(method) is not { } body)
            {
                return;
            }

            var (types, methods) = Arguments(method);
            var isOurs = !IsShippedCompiled(method.Module.Assembly);
            foreach (var (token, constructs) in MethodCalls.In(body))
            {
                var callee = Resolved(method.Module, token, types, methods);
                if (constructs)
                {
                    TakeConstructed(callee);
                }

                TakeCall(callee, isOurs);
            }
        }

        /// <summary>Takes the type that a constructor builds, and every class it derives from.</summary>
        private void TakeConstructed(MethodBase? constructor)
        {
            for (var each = constructor?.DeclaringType; each is not null; each = each.BaseType)
            {
                TakeBuilt(each);
            }
        }

        /// <summary>
        /// Queues a method that was called or referred to, if the runtime would compile it at its first call, and what first touching
        /// its type sets going. What our code calls of the framework's is queued too: some of it was left out of the framework's
        /// compiled code, and the generic code it calls may not be there.
        /// </summary>
        private void TakeCall(MethodBase? callee, bool byOurs)
        {
            if (callee is null || callee.ContainsGenericParameters || callee.DeclaringType is not { } type)
            {
                return;
            }

            foreach (var argument in TypeArguments(callee))
            {
                TakeArraysOf(argument);
            }

            if (type.IsConstructedGenericType)
            {
                TakeInitialization(type);
            }

            if (callee is MethodInfo { IsGenericMethod: true } generic)
            {
                TakeHandedOver(generic);
            }

            if (byOurs || callee.IsGenericMethod || type.IsConstructedGenericType || !IsShippedCompiled(type.Assembly))
            {
                Queue(callee);
            }
        }

        /// <summary>
        /// Takes what a generic method is given that is then run through an interface or a base: a state machine, closure or component
        /// made over type arguments, and the overrides of a generic virtual method in the types built so far.
        /// </summary>
        private void TakeHandedOver(MethodInfo generic)
        {
            foreach (var argument in generic.GetGenericArguments().Where(IsOurs))
            {
                TakeBuilt(argument);
            }

            if (generic.IsVirtual && !generic.IsFinal && virtualGenerics.Add(generic))
            {
                foreach (var type in built)
                {
                    TakeOverride(type, generic);
                }
            }
        }

        /// <summary>Takes the virtual methods of a type that is built, unless its code was shipped compiled.</summary>
        private void TakeBuilt(Type type)
        {
            if (type.ContainsGenericParameters || !type.IsConstructedGenericType && IsShippedCompiled(type.Assembly) || !built.Add(type))
            {
                return;
            }

            foreach (var member in Members(type).Where(static member => member.IsVirtual))
            {
                Queue(member);
            }

            foreach (var generic in virtualGenerics)
            {
                TakeOverride(type, generic);
            }

            TakeInitialization(type);
        }

        /// <summary>
        /// Takes what an array of a value type of ours runs when it is used as a list or a sequence, since any value type argument
        /// may be the element type of such an array.
        /// </summary>
        private void TakeArraysOf(Type type)
        {
            if (!type.IsValueType || type.IsByRefLike || !IsOurs(type) || !elements.Add(type))
            {
                return;
            }

            foreach (var method in ArrayHelper?.GetMethods(Declared).Where(static method => method.IsGenericMethodDefinition) ?? [])
            {
                if (method.GetGenericArguments().Length == 1 && TryMake(method, [type]) is { } made)
                {
                    Queue(made);
                }
            }

            if (ArrayEnumerator is not null && TryMake(ArrayEnumerator, type) is { } enumerator)
            {
                TakeBuilt(enumerator);
                foreach (var constructor in enumerator.GetConstructors(Declared))
                {
                    Queue(constructor);
                }
            }
        }

        /// <summary>Takes the override, in a type that was built, of a generic virtual method that was called on a base of it.</summary>
        private void TakeOverride(Type type, MethodInfo called)
        {
            if (type == called.DeclaringType || called.DeclaringType is not { } declaring || !declaring.IsAssignableFrom(type))
            {
                return;
            }

            var definition = called.GetGenericMethodDefinition().GetBaseDefinition();
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.IsGenericMethodDefinition && method.Name == called.Name && method.GetBaseDefinition() is var root
                    && root.MetadataToken == definition.MetadataToken && root.Module == definition.Module
                    && TryMake(method, called.GetGenericArguments()) is { } made)
                {
                    Queue(made);
                }
            }
        }

        /// <summary>
        /// Takes a generic type's static constructor, which no code calls by name, and, for a default comparer, the comparer that
        /// the framework picks for its type argument at run time.
        /// </summary>
        private void TakeInitialization(Type type)
        {
            if (!initialized.Add(type))
            {
                return;
            }

            if (type.TypeInitializer is { } initializer)
            {
                Queue(initializer);
            }

            var definition = type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : null;
            if ((definition == typeof(EqualityComparer<>) || definition == typeof(Comparer<>)) && type.GenericTypeArguments[0].IsValueType
                && type.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is { } picked)
            {
                TakeBuilt(picked.GetType());
            }
        }

        private void Queue(MethodBase method)
        {
            if (HasBody(method) && seen.Add(BodyOf(method)))
            {
                pending.Enqueue(method);
            }
        }

        /// <summary>
        /// Whether what a method calls is followed. The framework's own code shared by every reference type is shipped compiled,
        /// and so is what it calls; code made over a value type is not. Of the framework's code that needs no type arguments, only
        /// what our code calls is queued, and it is followed one call deep.
        /// </summary>
        private bool IsFollowed(MethodBase method)
        {
            var arguments = TypeArguments(method);
            return IsShippedCompiled(method.Module.Assembly)
                ? arguments.Length == 0 || arguments.Any(static argument => argument.IsValueType)
                : arguments.Length > 0;
        }

        /// <summary>Whether a type, or a type argument of it, is one whose code is compiled only as it runs.</summary>
        private bool IsOurs(Type type) =>
            !IsShippedCompiled(type.Assembly) || type.IsConstructedGenericType && type.GenericTypeArguments.Any(IsOurs);

        /// <summary>
        /// Whether an assembly was shipped with its code compiled, as the framework's is; ours and the packages' are not. An assembly
        /// that has no file counts as ours. Were ours ever published compiled ahead, they would count as the framework's, and little of
        /// what they reach would be followed.
        /// </summary>
        private bool IsShippedCompiled(Assembly assembly)
        {
            if (!shippedCompiled.TryGetValue(assembly, out var isCompiled))
            {
                isCompiled = shippedCompiled[assembly] = HasCompiledCode(assembly);
            }

            return isCompiled;
        }

        private static bool HasCompiledCode(Assembly assembly)
        {
            try
            {
                using var image = new PEReader(File.OpenRead(assembly.Location));
                return image.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
            }
            catch (Exception failure) when (CannotBeCompiledAhead(failure))
            {
                return false;
            }
        }

        /// <summary>
        /// Names a method by the code the runtime would compile for it: every reference type argument shares one body, so it is
        /// named alike.
        /// </summary>
        private static Body BodyOf(MethodBase method)
        {
            var shared = new StringBuilder();
            foreach (var argument in TypeArguments(method))
            {
                AppendShared(shared.Append(','), argument);
            }

            return new Body(method.Module, method.MetadataToken, shared.ToString());
        }

        private static void AppendShared(StringBuilder name, Type type)
        {
            if (!type.IsValueType)
            {
                name.Append('_');
            }
            else if (type.IsConstructedGenericType)
            {
                name.Append(type.GetGenericTypeDefinition().TypeHandle.Value).Append('[');
                foreach (var argument in type.GenericTypeArguments)
                {
                    AppendShared(name, argument);
                    name.Append(';');
                }

                name.Append(']');
            }
            else
            {
                name.Append(type.TypeHandle.Value);
            }
        }

        private static byte[]? IlOf(MethodBase method)
        {
            try
            {
                return method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception failure) when (CannotBeCompiledAhead(failure))
            {
                return null;
            }
        }

        /// <summary>The type arguments of a method's type, then its own.</summary>
        private static Type[] TypeArguments(MethodBase method)
        {
            var (types, methods) = Arguments(method);
            return [.. types ?? [], .. methods ?? []];
        }

        private static (Type[]? Types, Type[]? Methods) Arguments(MethodBase method) =>
            (method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null);

        private static MethodBase? Resolved(Module module, int token, Type[]? types, Type[]? methods)
        {
            try
            {
                return module.ResolveMethod(token, types, methods);
            }
            catch (Exception failure) when (CannotBeCompiledAhead(failure))
            {
                return null;
            }
        }

        private static MethodInfo? TryMake(MethodInfo definition, Type[] arguments)
        {
            try
            {
                return definition.MakeGenericMethod(arguments);
            }
            catch (Exception failure) when (CannotBeCompiledAhead(failure))
            {
                return null;
            }
        }

        private static Type? TryMake(Type definition, Type argument)
        {
            try
            {
                return definition.MakeGenericType(argument);
            }
            catch (Exception failure) when (CannotBeCompiledAhead(failure))
            {
                return null;
            }
        }

        /// <summary>One compiled body: a method of a module, and the value types it is made over.</summary>
        private readonly record struct Body(Module Module, int Token, string Shared);
    }
}
