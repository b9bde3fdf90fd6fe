using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Tavren.Engine;

public static partial class Precompiler
{
    /// <summary>
    /// Follows calls from code into generic methods, and from those into what they call in turn, with the type arguments that each
    /// call gives. The runtime compiles a generic method for its type arguments only when it is first called with them, and the
    /// framework ships none made over our types. A generic type that is built along the way has its virtual methods taken too, since
    /// they are called through interfaces and base classes, where the call names no type arguments.
    /// </summary>
    private sealed class Reach
    {
        /// <summary>A bound on how far the framework's code is followed, about twice what a battle reaches.</summary>
        private const int MostMethods = 100_000;

        private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(static field => (OpCode)field.GetValue(null)!)
            .ToDictionary(static code => code.Value);

        private static readonly ConcurrentDictionary<Assembly, bool> AheadCompiled = [];

        /// <summary>What the runtime calls when an array is used as one of its generic interfaces, made for each element type.</summary>
        private static readonly Type? ArrayHelper = typeof(object).Assembly.GetType("System.SZArrayHelper");

        private static readonly Type? ArrayEnumerator = typeof(object).Assembly.GetType("System.SZGenericArrayEnumerator`1");

        private readonly HashSet<string> seen = [];
        private readonly HashSet<Type> built = [];
        private readonly HashSet<Type> touched = [];
        private readonly HashSet<Type> elements = [];
        private readonly List<MethodInfo> virtualGenerics = [];
        private readonly Queue<MethodBase> pending = [];
        private int followed;

        /// <summary>Takes what one method's body calls.</summary>
        public void From(MethodBase method)
        {
            seen.Add(Key(method));
            Follow(method);
        }

        /// <summary>Takes the virtual methods that a type inherits from generic classes, which its own code may never name.</summary>
        public void Inherited(Type type)
        {
            for (var each = type.BaseType; each is { IsConstructedGenericType: true }; each = each.BaseType)
            {
                Build(each);
            }
        }

        /// <summary>Follows everything taken to its end, compiles what was found, and says how many were compiled.</summary>
        public int Compile()
        {
            var found = new List<MethodBase>();
            while (pending.TryDequeue(out var method) && followed < MostMethods)
            {
                found.Add(method);
                if (Followed(method))
                {
                    followed++;
                    Follow(method);
                }
            }

            pending.Clear();
            return found.Count(Prepare);
        }

        private void Follow(MethodBase method)
        {
            if (Body(method) is not { } body)
            {
                return;
            }

            var (types, methods) = Arguments(method);
            var isOurs = !IsCompiledAhead(method.Module.Assembly);
            for (var at = 0; at < body.Length;)
            {
                var value = body[at] == 0xFE && at + 1 < body.Length ? (short)(0xFE00 | body[at + 1]) : body[at];
                if (!Codes.TryGetValue(value, out var code))
                {
                    return;
                }

                at += code.Size;
                if (code.OperandType == OperandType.InlineMethod && at + 4 <= body.Length)
                {
                    Take(Resolved(method.Module, BitConverter.ToInt32(body, at), types, methods), code == OpCodes.Newobj, isOurs);
                }

                at += OperandSize(code, body, at);
            }
        }

        /// <summary>
        /// Queues a method that was called or referred to, if the runtime would compile it at its first call, and what building or
        /// first touching its type sets going. What our code calls of the framework's is queued too: some of it was left out of
        /// the framework's compiled code, and the generic code it calls may not be there.
        /// </summary>
        private void Take(MethodBase? callee, bool builds, bool byOurs)
        {
            if (callee is null || callee.ContainsGenericParameters || callee.DeclaringType is not { } type)
            {
                return;
            }

            foreach (var argument in TypeArguments(callee))
            {
                Element(argument);
            }

            if (builds)
            {
                for (var each = type; each is not null; each = each.BaseType)
                {
                    Build(each);
                }
            }
            else if (type.IsConstructedGenericType && touched.Add(type))
            {
                Initialized(type);
            }

            if (callee is MethodInfo { IsGenericMethod: true } generic)
            {
                // A state machine, closure or component made over type arguments is run through an interface or base once it is
                // handed over.
                foreach (var argument in generic.GetGenericArguments().Where(IsOurs))
                {
                    Build(argument);
                }

                if (generic.IsVirtual && !generic.IsFinal)
                {
                    virtualGenerics.Add(generic);
                    foreach (var each in built.ToList())
                    {
                        Overriding(each, generic);
                    }
                }
            }

            if (byOurs || callee.IsGenericMethod || type.IsConstructedGenericType || !IsCompiledAhead(type.Assembly))
            {
                Queue(callee);
            }
        }

        /// <summary>Takes the virtual methods of a type that is built, unless its code was shipped compiled.</summary>
        private void Build(Type type)
        {
            if (type.ContainsGenericParameters || !type.IsConstructedGenericType && IsCompiledAhead(type.Assembly) || !built.Add(type))
            {
                return;
            }

            touched.Add(type);
            foreach (var member in Members(type).Where(static member => member.IsVirtual))
            {
                Queue(member);
            }

            foreach (var generic in virtualGenerics.ToList())
            {
                Overriding(type, generic);
            }

            Initialized(type);
        }

        /// <summary>
        /// Takes what an array of a value type of ours runs when it is used as a list or a sequence, since any value type argument
        /// may be the element type of such an array.
        /// </summary>
        private void Element(Type type)
        {
            if (!type.IsValueType || !IsOurs(type) || !elements.Add(type))
            {
                return;
            }

            foreach (var method in ArrayHelper?.GetMethods(Declared).Where(static method => method.IsGenericMethodDefinition) ?? [])
            {
                if (method.GetGenericArguments().Length == 1 && Made(method, [type]) is { } made)
                {
                    Queue(made);
                }
            }

            if (ArrayEnumerator?.MakeGenericType(type) is { } enumerator)
            {
                Build(enumerator);
                foreach (var constructor in enumerator.GetConstructors(Declared))
                {
                    Queue(constructor);
                }
            }
        }

        /// <summary>Takes the override, in a type that was built, of a generic virtual method that was called on a base of it.</summary>
        private void Overriding(Type type, MethodInfo called)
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
                    && Made(method, called.GetGenericArguments()) is { } made)
                {
                    Queue(made);
                }
            }
        }

        /// <summary>
        /// Takes a generic type's static constructor, which no code calls by name, and, for a default comparer, the comparer that
        /// the framework picks for its type argument at run time.
        /// </summary>
        private void Initialized(Type type)
        {
            if (type.TypeInitializer is { } initializer)
            {
                Queue(initializer);
            }

            var definition = type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : null;
            if ((definition == typeof(EqualityComparer<>) || definition == typeof(Comparer<>)) && type.GenericTypeArguments[0].IsValueType
                && type.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is { } picked)
            {
                Build(picked.GetType());
            }
        }

        private void Queue(MethodBase method)
        {
            if (HasBody(method) && seen.Add(Key(method)))
            {
                pending.Enqueue(method);
            }
        }

        /// <summary>
        /// Whether what a method calls is followed. The framework's own code shared by every reference type is shipped compiled,
        /// and so is what it calls; code made over a value type is not. Of the framework's code that needs no type arguments, only
        /// what our code calls is queued, and it is followed one call deep.
        /// </summary>
        private static bool Followed(MethodBase method)
        {
            var arguments = TypeArguments(method);
            return IsCompiledAhead(method.Module.Assembly)
                ? arguments.Length == 0 || arguments.Any(static argument => argument.IsValueType)
                : arguments.Length > 0;
        }

        /// <summary>Whether a type, or a type argument of it, is one whose code is compiled only as it runs.</summary>
        private static bool IsOurs(Type type) =>
            !IsCompiledAhead(type.Assembly) || type.IsConstructedGenericType && type.GenericTypeArguments.Any(IsOurs);

        /// <summary>Whether an assembly was shipped with its code compiled, as the framework's is; a package's is often not.</summary>
        private static bool IsCompiledAhead(Assembly assembly) => AheadCompiled.GetOrAdd(assembly, static assembly =>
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
        });

        /// <summary>
        /// Names a method by the code the runtime would compile for it: every reference type argument shares one body, so it is
        /// named alike.
        /// </summary>
        private static string Key(MethodBase method)
        {
            var key = new StringBuilder().Append(method.Module.ModuleVersionId).Append(':').Append(method.MetadataToken);
            foreach (var argument in TypeArguments(method))
            {
                Shared(key.Append(','), argument);
            }

            return key.ToString();
        }

        private static void Shared(StringBuilder key, Type type)
        {
            if (!type.IsValueType)
            {
                key.Append('_');
            }
            else if (type.IsConstructedGenericType)
            {
                key.Append(type.GetGenericTypeDefinition().TypeHandle.Value).Append('[');
                foreach (var argument in type.GenericTypeArguments)
                {
                    Shared(key, argument);
                    key.Append(';');
                }

                key.Append(']');
            }
            else
            {
                key.Append(type.TypeHandle.Value);
            }
        }

        private static byte[]? Body(MethodBase method)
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

        private static MethodInfo? Made(MethodInfo definition, Type[] arguments)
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

        private static int OperandSize(OpCode code, byte[] body, int at) => code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= body.Length ? 4 + 4 * BitConverter.ToInt32(body, at) : 4,
            _ => 4,
        };
    }
}
