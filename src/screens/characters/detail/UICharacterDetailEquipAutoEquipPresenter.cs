using static Tavren.Screens.Characters.EquipmentAbilityType;

namespace Tavren.Screens.Characters;

/// <summary>Asks which stat to favour, and then dresses the character in the best free pieces for it.</summary>
public sealed class UICharacterDetailEquipAutoEquipPresenter(CharacterDetailViewModel viewModel)
    : DialogPresenter<SortView<EquipmentAbilityType>>(TEMPLATE)
{
    private const string TEMPLATE = "UIBase/UICharacterDetail_Equip_AutoEquip";

    private EquipmentAbilityType _equipmentAbilityType = HitPoint;
    private bool isSending;

    [Template(TEMPLATE)]
    internal static SceneObject Build() => new SortView<EquipmentAbilityType>().Dialog(
        [HitPoint, SkillPoint, PhysicalAttack, MagicalAttack, PhysicalDefense, MagicalDefense],
        AutoEquip.Caption, "おまかせ装備", "優先するステータスを選んでください。");

    protected override void Bind()
    {
        view.switches[HitPoint].IsOn = true;
        CloseOn(view.cancelButton);
        OnTap(view.okButton, EquipAuto);
        foreach (var (type, toggle) in view.switches)
        {
            Watch(toggle.Values.Where(isOn => isOn), _ => _equipmentAbilityType = type);
        }
    }

    /// <summary>A refusal leaves the dialog open, and OK can be tried again.</summary>
    private async Task EquipAuto()
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        try
        {
            await AutoEquip.Dress(viewModel, _equipmentAbilityType);
            Close();
        }
        finally
        {
            isSending = false;
        }
    }
}
