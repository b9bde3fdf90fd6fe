namespace Tavren.Battles;

/// <summary>
/// A unit's enchantments in the order of attachment. Stats are read far more often than the list changes, so the members of
/// each kind are gathered once and kept until a change touches that kind.
/// </summary>
internal sealed class EnchantList
{
    private static int kinds;

    private readonly List<IEnchant> all = [];
    private Gathered?[] byKind = new Gathered?[kinds];

    public void Add(IEnchant enchant)
    {
        all.Add(enchant);
        Forget(enchant);
    }

    public void Remove(IEnchant enchant)
    {
        all.Remove(enchant);
        Forget(enchant);
    }

    /// <summary>The array is never changed afterwards, so it can be walked while enchantments come and go.</summary>
    public T[] Of<T>()
        where T : class
    {
        var kind = Gathered<T>.Kind;
        if (kind >= byKind.Length)
        {
            Array.Resize(ref byKind, kinds);
        }

        return ((Gathered<T>)(byKind[kind] ??= Gathered<T>.From(all))).Members;
    }

    private void Forget(IEnchant changed)
    {
        for (var kind = 0; kind < byKind.Length; kind++)
        {
            if (byKind[kind]?.Covers(changed) == true)
            {
                byKind[kind] = null;
            }
        }
    }

    private abstract class Gathered
    {
        public abstract bool Covers(IEnchant enchant);
    }

    private sealed class Gathered<T>(T[] members) : Gathered
        where T : class
    {
        public static readonly int Kind = Interlocked.Increment(ref kinds) - 1;

        private static readonly Gathered<T> None = new([]);

        public T[] Members => members;

        public static Gathered<T> From(List<IEnchant> all) => all.Exists(static each => each is T) ? new([.. all.OfType<T>()]) : None;

        public override bool Covers(IEnchant enchant) => enchant is T;
    }
}
