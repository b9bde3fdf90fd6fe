namespace Tavren.Equipments;

/// <summary>The six equipment slots of a unit.</summary>
public sealed class EquipmentAccessor(Func<int, Equipment?> getEq) : WearableAccessor<EquipmentSlot, Equipment>(getEq);
