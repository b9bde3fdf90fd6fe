namespace Tavren.Battles;

/// <summary>Whom a side is shown to belong to.</summary>
public interface ITeamOwner
{
    int OwnerLevel { get; }

    string OwnerName { get; }

    /// <summary>A sprite key.</summary>
    string? OwnerIcon { get; }
}
