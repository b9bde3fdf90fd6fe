namespace Tavren.Battles;

/// <summary>Something that can set out a battlefield, ready to fight on.</summary>
public interface IBattlefieldSource
{
    Battlefield ToBattlefield();
}
