/*
 * Walks a YAML node tree and a declared type together. Bind settles nulls, nullable types and
 * tags, then hands the node to the scalar, sequence or mapping method, and these call Bind again
 * for the values inside. Records in full or short form meet in BindRecord, which fills a
 * RecordShape. Keys of shared assets go back to the store, which may parse another file with a new
 * binder before this one goes on.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tavren.Assets;

/// <summary>Turns the nodes of one YAML file into typed values, and refuses whatever the types do not ask for.</summary>
internal sealed class YamlBinder(AssetStore store, string file)
{
    private const string MergeKey = "<<";

    public object? Bind(YamlNode node, Type type, string? keyKind = null)
    {
        // Only an unquoted, untagged scalar counts as null. A quoted "" or "null" stays text.
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null", Tag.IsEmpty: true })
        {
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? throw Error(node, $"a {type.Name} is needed here") : null;
        }

        // From here an int? is read as an int, since null has been dealt with.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (!node.Tag.IsEmpty)
        {
            var tag = node.Tag.Value.TrimStart('!');
            // The tag can only narrow the declared type: TypeTags looks for a concrete class
            // assignable to it.
            type = TypeTags.Resolve(type, tag) ?? throw Error(node, $"unknown type tag \"!{tag}\" for a {type.Name}");
        }

        try
        {
            return node switch
            {
                YamlScalarNode { Value: "", Tag.IsEmpty: false } => BindRecord(node, type, []),
                YamlScalarNode scalar => BindScalar(scalar, type, keyKind),
                YamlSequenceNode sequence => BindSequence(sequence, type, keyKind),
                _ => BindMapping((YamlMappingNode)node, type, keyKind),
            };
        }
        catch (TargetInvocationException thrown) when (thrown.InnerException is { } cause)
        {
            // Reflection wraps what a constructor, setter or Parse method throws. Unwrapping it
            // shows the real message at this node's line.
            throw Error(node, cause.Message, cause);
        }
    }

    private object BindScalar(YamlScalarNode node, Type type, string? keyKind)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(OneOrMany<>))
        {
            // A lone 5 is read as [5].
            return BindSequence(new YamlSequenceNode(node), type, keyKind);
        }

        var text = node.Value!;
        if (type == typeof(string) && keyKind is not null && text.Length > 0)
        {
            // Noted for the content check, not loaded: the field still receives the plain text.
            store.Note(new AssetReference(keyKind, text, PlaceOf(node)));
        }

        if (AssetAttribute.FolderOf(type) is { } folder)
        {
            // Asking first puts the error on the line that holds the key, not on the absent file.
            return store.Exists(folder, text) ? store.Load(type, folder, text) : throw Error(node, $"there is no \"{text}\" in {folder}");
        }

        if (Scalars.ParserOf(type) is not { } parse)
        {
            // A lone value for a record becomes its first member, while a list type other than
            // OneOrMany needs its brackets.
            return ElementOf(type) is null
                ? BindInOrder(node, type, [node])
                : throw Error(node, $"a list is needed here, not \"{text}\"");
        }

        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // Catches, for example, 300 for a byte. A Parse method called by reflection fails with
            // a wrapped exception instead, which Bind unwraps.
            throw Error(node, $"\"{text}\" is not a {type.Name}: {error.Message}", error);
        }
    }

    private object BindSequence(YamlSequenceNode node, Type type, string? keyKind)
    {
        if (type.IsEnum && type.IsDefined(typeof(FlagsAttribute)))
        {
            // Flags are combined bit by bit: names worth 1 and 4 give 5, and an empty list gives
            // 0.
            return Enum.ToObject(type, node.Aggregate(0L, (flags, flag) => flags | Convert.ToInt64(Bind(flag, type))));
        }

        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
        {
            // The public fields are the axes, so a Vector3 takes exactly three numbers.
            var axes = type.GetFields().Length;
            return node.Children.Count == axes
                ? Activator.CreateInstance(type, [.. node.Select(axis => Bind(axis, typeof(float)))])!
                : throw Error(node, $"{axes} numbers are needed here");
        }

        if (ElementOf(type) is not { } element)
        {
            // Not a list type, so the brackets hold a record's values in member order.
            return BindInOrder(node, type, node.Children);
        }

        var items = Array.CreateInstance(element, node.Children.Count);
        for (var index = 0; index < items.Length; index++)
        {
            items.SetValue(Bind(node[index], element, keyKind), index);
        }

        // An array already serves as T[] or IReadOnlyList<T>. Other types, such as List<T> or
        // OneOrMany<T>, receive it as their one constructor argument; it stays one argument
        // because the variable is typed Array, not object[].
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, items)!;
    }

    private object BindMapping(YamlMappingNode node, Type type, string? keyKind)
    {
        // Two type arguments on an enumerable type mean a map. Anything else is read as a record.
        if (type.GenericTypeArguments is [var keyType, var valueType] && type.IsAssignableTo(typeof(IEnumerable)))
        {
            var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
            foreach (var (key, value) in Entries(node))
            {
                // Assigning instead of adding lets a mapping's own entry replace a merged one with
                // the same key. The key kind applies to the values, not to the map's keys.
                map[Bind(key, keyType) ?? throw Error(key, "a key is needed here")] = Bind(value, valueType, keyKind);
            }

            return map;
        }

        var members = MembersOf(node, type);
        return BindRecord(node, type, Entries(node).Select(entry => (
            members.Find(member => member.IsNamed(entry.Key.ToString())) ?? throw Error(entry.Key, $"unknown field \"{entry.Key}\" in a {type.Name}"),
            entry.Value)));
    }

    /// <summary>The short form of a small record: its values in the order of its members, or its first value alone.</summary>
    private object BindInOrder(YamlNode node, Type type, IList<YamlNode> values)
    {
        // Zip stops at the shorter side: [4, 7] for three members fills the first two, and
        // BindRecord refuses the record if the third is required.
        var members = MembersOf(node, type);
        return values.Count <= members.Count
            ? BindRecord(node, type, members.Zip(values))
            : throw Error(node, $"a {type.Name} takes at most {members.Count} values");
    }

    private object BindRecord(YamlNode node, Type type, IEnumerable<(RecordShape.Member Member, YamlNode Value)> fields)
    {
        var shape = RecordShape.Of(type);
        var values = new Dictionary<RecordShape.Member, object?>();
        foreach (var (member, value) in fields)
        {
            // A later value for the same member replaces an earlier one, which is how a mapping's
            // own fields override merged ones.
            values[member] = Bind(value, member.Type, member.KeyKind);
        }

        foreach (var member in shape.Members)
        {
            if (member.Type == typeof(AssetPlace))
            {
                // The place is that of the record's own node, so that later errors can name it.
                values[member] = PlaceOf(node);
            }
            else if (member.IsRequired && values.GetValueOrDefault(member) is null)
            {
                // A required member that is written as null is refused like an absent one, even if
                // its type is nullable.
                throw Error(node, $"a {type.Name} needs the field \"{member.Name}\"");
            }
        }

        var record = shape.Create(values);
        // The check runs after the setters, on the finished record, and its problems are joined
        // into one error.
        return record is ISelfChecking checking && checking.Problems().ToList() is { Count: > 0 } problems
            ? throw Error(node, string.Join("; ", problems))
            : record;
    }

    private List<RecordShape.Member> MembersOf(YamlNode node, Type type)
    {
        // Numbers, texts and enumerations get here when a list or mapping was written for them.
        if (type.IsAssignableTo(typeof(IConvertible)))
        {
            throw Error(node, $"a single {type.Name} is needed here");
        }

        // An abstract type cannot be built, so a tag must have replaced it by now. AssetPlace
        // members are left out: they take no position in the short form, and naming one is an
        // unknown field.
        return type.IsAbstract
            ? throw Error(node, ElementOf(type) is null ? $"a type tag must say which {type.Name} this is" : "a list is needed here")
            : [.. RecordShape.Of(type).Members.Where(member => member.Type != typeof(AssetPlace))];
    }

    /// <summary>A mapping's entries, those merged in from an anchor first, so that its own replace them.</summary>
    private IEnumerable<KeyValuePair<YamlNode, YamlNode>> Entries(YamlMappingNode node) =>
        node.Where(IsMerge)
            .SelectMany(merge => Entries(merge.Value as YamlMappingNode ?? throw Error(merge.Key, "only a mapping can be merged")))
            .Concat(node.Where(entry => !IsMerge(entry)));

    private static bool IsMerge(KeyValuePair<YamlNode, YamlNode> entry) => entry.Key is YamlScalarNode { Value: MergeKey };

    /// <summary>
    /// List&lt;int&gt; gives int. A dictionary, with two type arguments, and a string, with none,
    /// give null.
    /// </summary>
    private static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var element] && type.IsAssignableTo(typeof(IEnumerable)) ? element
        : null;

    private AssetPlace PlaceOf(YamlNode node) => new(file, node.Start.Line);

    private AssetException Error(YamlNode node, string problem, Exception? cause = null) => new(PlaceOf(node), problem, cause);
}
