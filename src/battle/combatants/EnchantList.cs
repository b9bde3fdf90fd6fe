using System.Collections.Concurrent;

namespace Tavren.Battles;

/// <summary>
/// A unit's enchantments in the order of attachment. Stats are read far more often than the list changes, so the members of
/// each kind (a hook or a class) are gathered once and kept until a change touches that kind.
/// </summary>
internal sealed class EnchantList
{
    private static readonly ConcurrentDictionary<Type, Traits> traitsByClass = new();
    private static int kindCount;

    private readonly List<(IEnchant Enchant, Traits Traits)> all = [];
    private (Type Kind, object[]? Members)[] gathered = new (Type, object[]?)[kindCount];

    public void Add(IEnchant enchant)
    {
        all.Add((enchant, traitsByClass.GetOrAdd(enchant.GetType(), static type => new Traits(type))));
        Forget(all[^1].Traits);
    }

    public void Remove(IEnchant enchant)
    {
        if (all.FindIndex(entry => entry.Enchant == enchant) is >= 0 and var index)
        {
            Forget(all[index].Traits);
            all.RemoveAt(index);
        }
    }

    /// <summary>The array is never changed afterwards, so it can be walked while enchantments come and go.</summary>
    public T[] Of<T>()
        where T : class
    {
        var number = Kind<T>.Number;
        return number < gathered.Length && gathered[number].Members is { } members ? (T[])members : Gather<T>(number);
    }

    private T[] Gather<T>(int number)
        where T : class
    {
        var kind = typeof(T);
        T[] members = [];
        foreach (var (enchant, traits) in all)
        {
            if (traits.Is(kind, number))
            {
                members = [.. members, (T)enchant];
            }
        }

        if (number >= gathered.Length)
        {
            Array.Resize(ref gathered, number + 1);
        }

        gathered[number] = (kind, members);
        return members;
    }

    private void Forget(Traits changed)
    {
        for (var number = 0; number < gathered.Length; number++)
        {
            if (gathered[number] is (var kind, not null) && changed.Is(kind, number))
            {
                gathered[number].Members = null;
            }
        }
    }

    private static class Kind<T>
    {
        public static readonly int Number = Interlocked.Increment(ref kindCount) - 1;
    }

    /// <summary>Remembers which kinds a class is of. Battles on other threads share it; a race only repeats a test.</summary>
    private sealed class Traits(Type type)
    {
        private const sbyte UNKNOWN = 0;
        private const sbyte YES = 1;
        private const sbyte NO = -1;

        private sbyte[] answers = [];

        public bool Is(Type kind, int number)
        {
            var known = answers;
            if (number >= known.Length)
            {
                Array.Resize(ref known, number + 1);
                answers = known;
            }

            if (known[number] == UNKNOWN)
            {
                known[number] = type.IsAssignableTo(kind) ? YES : NO;
            }

            return known[number] == YES;
        }
    }
}
