namespace Tavren.Battles.Proto;

/// <summary>One cell of a team that is being put together by hand: empty, or a member with a button that removes it.</summary>
public sealed class TeamCellBehaviour(Label memberNameText, Image memberImage, Button deleteButton) : Component
{
    public TeamId Team { get; init; }

    public Formation.Position Position { get; init; }

    public ICombatUnitConvertible? Member { get; private set; }

    public void SetMember(ICombatUnitConvertible? member)
    {
        (Member, memberNameText.Text) = (member, member?.Define.UnitName ?? "");
        memberNameText.Enabled = memberImage.Enabled = deleteButton.Object.IsActive = member is not null;
    }

    public void RemoveMember() => SetMember(null);

    protected override void OnCreated()
    {
        RemoveMember();
        deleteButton.Clicks.Subscribe(_ => RemoveMember()).AddTo(this);
    }
}
