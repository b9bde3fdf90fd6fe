namespace Tavren.Battles;

/// <summary>Shows an icon in its unit's status panel.</summary>
public interface IIconizableEnchant : IEnchant
{
    EnchantIconType IconType { get; }
}

/// <summary>Pops texts up when it is applied.</summary>
public interface IMessageConvertibleEnchant : IEnchant
{
    IEnumerable<PopUpText.Message> ToMessage();
}

/// <summary>Shows a visual effect on its unit for as long as it lasts.</summary>
public interface IVisualizableEnachnat : IEnchant
{
    Guid VEId { get; }
}
