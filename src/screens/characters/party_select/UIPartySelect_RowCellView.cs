using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>An entry of the picker, which knows whether it is in the party, and whether in the very place being edited.</summary>
public sealed class UIPartySelectCellViewData<T>(T data, bool isUnit, bool isTarget) : SelectableCellViewData<T>(data)
{
    public bool IsUnit => isUnit;

    public bool IsTarget => isTarget;
}

/// <summary>A card of the picker: dimmed for a member of the party, and framed for the one that a tap takes out.</summary>
public sealed class UIPartySelect_RowCellView : CharacterCell
{
    private Image selectImage = null!;
    private SceneObject partyImage = null!;
    private SceneObject blackImage = null!;
    private SceneObject dischargeImage = null!;

    public static SceneObject Build()
    {
        var cell = new UIPartySelect_RowCellView();
        return cell.Card(
            Kit.Picture("kit/row").Tinted(Color.Black.WithAlpha(0.4f)).Stretched().As(out cell.blackImage),
            Kit.Selection(out cell.selectImage),
            Kit.Tag("編成中", Theme.Colors.Skill).Anchored(Anchor.TopLeft, Theme.Space.Normal, -Theme.Space.Normal).As(out cell.partyImage),
            Kit.Tag("はずす", Theme.Colors.Warning).Wide(184).Anchored(Anchor.BottomLeft, Theme.Space.Wide, Theme.Space.Normal)
                .As(out cell.dischargeImage));
    }

    protected override void SetData(int dataIndex, SelectableCellViewData<CharacterData> viewData)
    {
        base.SetData(dataIndex, viewData);
        var entry = (UIPartySelectCellViewData<CharacterData>)viewData;
        partyImage.IsActive = blackImage.IsActive = entry.IsUnit;
        selectImage.Object.IsActive = dischargeImage.IsActive = entry.IsTarget;
    }
}
