using Tavren.Sigils;

namespace Tavren.Equipments;

/// <summary>A unit source with sigil slots.</summary>
public interface ISigilUser
{
    void Equip(SigilSlot slot, SigilData? sigil);

    SigilData? Equipped(SigilSlot slot);
}

/// <summary>The sigil slots, in the order in which a battle tries them.</summary>
public enum SigilSlot
{
    Sigil1,
    Sigil2,
    Sigil3,
}
