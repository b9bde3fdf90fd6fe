/*
 * Works out by reflection which values a type takes, and builds an instance from them. Of caches
 * one shape per type, so the same Member objects serve as dictionary keys from YamlBinder's lookup
 * through to Create. Create does not look for missing values itself: YamlBinder refuses a record
 * that lacks a required one before it calls.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavren.Assets;

/// <summary>How a record is made from YAML: its constructor's parameters, then its public settable fields and properties.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> shapes = new();

    private readonly Type type;
    private readonly ConstructorInfo? constructor;
    private readonly ParameterInfo[] parameters;

    private RecordShape(Type type)
    {
        this.type = type;
        // The public constructor with the fewest parameters wins. A struct that declares none has
        // no constructor here, and Create then falls back to Activator.
        constructor = type.GetConstructors().MinBy(candidate => candidate.GetParameters().Length);
        parameters = constructor?.GetParameters() ?? [];

        var settable = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
            .Select(property => Member.Of(property, property.PropertyType, property.SetValue))
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => !field.IsInitOnly)
                .Select(field => Member.Of(field, field.FieldType, field.SetValue)))
            .ToList();
        // A key attribute may sit on the parameter or on the property of the same name, so both
        // are looked at.
        var passed = parameters.Select(parameter => new Member(
            parameter.Name!,
            parameter.ParameterType,
            IsRequired: !parameter.HasDefaultValue,
            parameter.GetCustomAttribute<AssetKeyAttribute>()?.Kind ?? settable.Find(other => other.IsNamed(parameter.Name!))?.KeyKind,
            Set: null));
        // The parameter comes first and wins over a property of the same name, which keeps
        // Members[index] in step with parameters[index]. For a record R(int A) with a settable B,
        // this gives A without a setter, then B with one.
        Members = [.. passed.Concat(settable).DistinctBy(member => member.Name, StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>The constructor's parameters first, in their order.</summary>
    public IReadOnlyList<Member> Members { get; }

    public static RecordShape Of(Type type) => shapes.GetOrAdd(type, static type => new RecordShape(type));

    public object Create(Dictionary<Member, object?> values)
    {
        // Type.Missing makes reflection use the parameter's default value. A null that was written
        // stays null.
        var arguments = parameters.Select((_, index) => values.GetValueOrDefault(Members[index], Type.Missing)).ToArray();
        var record = constructor?.Invoke(arguments) ?? Activator.CreateInstance(type)!;
        foreach (var (member, value) in values)
        {
            // Constructor parameters have no setter and are passed over. A struct stays in its
            // box, so the setters change the object that is returned.
            member.Set?.Invoke(record, value);
        }

        return record;
    }

    internal sealed record Member(string Name, Type Type, bool IsRequired, string? KeyKind, Action<object, object?>? Set)
    {
        public static Member Of(MemberInfo info, Type type, Action<object, object?> set) =>
            new(info.Name, type, info.IsDefined(typeof(RequiredMemberAttribute)), info.GetCustomAttribute<AssetKeyAttribute>()?.Kind, set);

        public bool IsNamed(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);
    }
}
