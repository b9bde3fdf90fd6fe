/*
 * Builds a nameplate mirrored for its side, then fills it from an owner. Build keeps the plate,
 * label and medal picture that For writes to, so For can be called again when the owner changes.
 */
namespace Tavren.Battles;

/// <summary>The name and icon of a side's owner, in its upper corner.</summary>
public sealed class TeamOwnerStatus : Component
{
    private SceneObject plate = null!;
    private Image iconImage = null!;
    private Label nameText = null!;

    public static SceneObject Build(TeamId team, out TeamOwnerStatus status)
    {
        status = new TeamOwnerStatus();
        return Kit.Stack(
                status,
                Kit.Stack(
                        Kit.Picture("Battle/owner_plate").Tinted(team.ToColor()).Stretched(new Edges(40, 16, 0, 16)),
                        Kit.Text(out status.nameText, "", Theme.Text.Outlined)
                            .Aligned(Align.Center).Stretched(new Edges(104, 0, 40, 0)).Facing(team),
                        Medal.Build(team, 96, out status.iconImage).Anchored(Anchor.Left))
                    .Stretched().Facing(team).As(out status.plate))
            .Sized(390, 96)
            .Anchored(Anchor.TopLeft.For(team), team.ToSign() * Theme.Space.Wide, -Theme.Space.Normal).Named($"{team}TeamOwnerStatus");
    }

    public void For(ITeamOwner? owner)
    {
        // Only the plate is hidden when there is no owner; this component's own object stays as it
        // was. The icon and name are still reset, so nothing of a previous owner remains.
        plate.IsActive = owner is not null;
        iconImage.Sprite = Sprite.At(owner?.OwnerIcon ?? "kit/emblem");
        nameText.Text = owner?.OwnerName ?? "";
    }
}
