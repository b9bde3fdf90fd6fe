using Tavren.Sigils;

namespace Tavren.Equipments;

/// <summary>The three sigil slots of a unit.</summary>
public sealed class SigilAccessor(Func<int, SigilData?> getSigil) : WearableAccessor<SigilSlot, SigilData>(getSigil);
