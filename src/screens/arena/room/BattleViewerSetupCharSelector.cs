/*
 * Lets one side of a room match pick its unit from two drop-downs, and shows that unit's figures
 * and equipment. Both drop-downs feed one stream of units, and Show keeps the latest as Selected,
 * which BattleViewerSetup reads when the battle is started. A drop-down's own values cover a
 * changed index; Rechosen, polled each frame from Update, adds the case of a list closed on the
 * index it was opened with. The owner must supply both lists before OnStarted turns them into
 * options.
 */
using Tavren.Battles;
using Tavren.Equipments;

namespace Tavren.Screens.Arena;

/// <summary>One side of a room match: a preset or one of the player's characters, and what it brings to the battle.</summary>
public sealed class BattleViewerSetupCharSelector : Component
{
    public DropDown presetsDropdown = null!;
    public DropDown charactersDropdown = null!;
    public HorizontalField levelField = null!;
    public HorizontalField nameField = null!;
    public HorizontalField hpField = null!;
    public HorizontalField spField = null!;
    public HorizontalField patkField = null!;
    public HorizontalField pdefField = null!;
    public HorizontalField matkField = null!;
    public HorizontalField mdefField = null!;
    public HorizontalField agiField = null!;
    public HorizontalField weaponField = null!;
    public HorizontalField armorField = null!;
    public HorizontalField accessory1Field = null!;
    public HorizontalField accessory2Field = null!;
    public HorizontalField accessory3Field = null!;

    /// <summary>
    /// Indices from the drop-downs are looked up in these lists, so their order must stay that of
    /// the options made in OnStarted.
    /// </summary>
    public IReadOnlyList<CombatUnitConvertible> presets = [];
    public IReadOnlyList<ICombatUnitConvertible> characters = [];

    private const float CaptionWidth = 220;

    /// <summary>
    /// Null until the matching stream is first asked for, then kept, so that every later caller
    /// shares the one that Update polls.
    /// </summary>
    private Rechosen? presetsAgain;
    private Rechosen? charactersAgain;

    /// <summary>
    /// Null until a unit is first shown; BattleViewerSetup starts no battle while either side is
    /// null.
    /// </summary>
    public ICombatUnitConvertible? Selected { get; private set; }

    public static SceneObject Build(string title, Color tint, out BattleViewerSetupCharSelector selector)
    {
        var panel = selector = new BattleViewerSetupCharSelector();
        return Kit.Panel(
            panel,
            Kit.Heading(title).Tinted(tint),
            Kit.Labelled("プリセット", Kit.DropDown(out panel.presetsDropdown), CaptionWidth),
            Kit.Labelled("キャラクター", Kit.DropDown(out panel.charactersDropdown), CaptionWidth),
            Kit.Divider(),
            Kit.Row(
                Kit.Column(
                    HorizontalField.Build("レベル", out panel.levelField),
                    HorizontalField.Build("名前", out panel.nameField),
                    HorizontalField.Build("HP", out panel.hpField),
                    HorizontalField.Build("SP", out panel.spField),
                    HorizontalField.Build("物理攻撃", out panel.patkField),
                    HorizontalField.Build("物理防御", out panel.pdefField),
                    HorizontalField.Build("魔法攻撃", out panel.matkField),
                    HorizontalField.Build("魔法防御", out panel.mdefField),
                    HorizontalField.Build("素早さ", out panel.agiField)).Spaced(Theme.Space.Tight).Flexible(),
                Kit.Column(
                    HorizontalField.Build("武器", out panel.weaponField),
                    HorizontalField.Build("防具", out panel.armorField),
                    HorizontalField.Build("装飾品1", out panel.accessory1Field),
                    HorizontalField.Build("装飾品2", out panel.accessory2Field),
                    HorizontalField.Build("装飾品3", out panel.accessory3Field)).Spaced(Theme.Space.Tight).Flexible())
                .Spaced(Theme.Space.Margin)).Spaced(Theme.Space.Normal);
    }

    /// <summary>The units chosen on this side, each drop-down's present one first; an index past its list is none.</summary>
    public Observable<ICombatUnitConvertible?> SelectedAsObservable() => SelectedPreset().Merge(SelectedCharacter());

    /// <summary>
    /// The preset is converted anew for each index that arrives, while a character is handed on as
    /// it stands in its list.
    /// </summary>
    public Observable<ICombatUnitConvertible?> SelectedPreset() =>
        Chosen(presetsDropdown, ref presetsAgain).Select(index => presets.ElementAtOrDefault(index)?.GetConvertible());

    public Observable<ICombatUnitConvertible?> SelectedCharacter() =>
        Chosen(charactersDropdown, ref charactersAgain).Select(index => characters.ElementAtOrDefault(index));

    /// <summary>
    /// Options are copied once. BattleViewerSetup assigns the lists in OnCreated but adds the
    /// player's characters in its own OnStarted, which has to come before this for them to be
    /// offered.
    /// </summary>
    protected override void OnStarted()
    {
        presetsDropdown.Options = [.. presets.Select(preset => preset.Label)];
        charactersDropdown.Options = [.. characters.Select(character => character.Define.UnitName)];
        // OfType drops nulls, so an index with no unit behind it leaves Selected and the fields as
        // they were. The character stream is merged second: its present unit replaces the preset's
        // at the start, and with no characters the preset stays.
        SelectedAsObservable().OfType<ICombatUnitConvertible?, ICombatUnitConvertible>().Subscribe(Show).AddTo(this);
    }

    protected override void Update()
    {
        presetsAgain?.Poll();
        charactersAgain?.Poll();
    }

    /// <summary>
    /// The two sources do not overlap: Values brings a new index, and Indices only one equal to
    /// that at opening.
    /// </summary>
    private static Observable<int> Chosen(DropDown dropDown, ref Rechosen? again) =>
        dropDown.Values.Merge((again ??= new(dropDown)).Indices);

    /// <summary>
    /// Every field is written for each unit, so nothing of the previous one remains; an empty slot
    /// gives an empty text for the same reason.
    /// </summary>
    private void Show(ICombatUnitConvertible unit)
    {
        Selected = unit;
        levelField.Field = $"{unit.Level}";
        nameField.Field = unit.Define.UnitName;
        (hpField.Field, spField.Field) = ($"{unit.HitPoint}", $"{unit.SkillPoint}");
        (patkField.Field, pdefField.Field) = ($"{unit.PhysicalAttack}", $"{unit.PhysicalDefense}");
        (matkField.Field, mdefField.Field) = ($"{unit.MagicalAttack}", $"{unit.MagicalDefense}");
        agiField.Field = $"{unit.Agility}";
        weaponField.Field = Worn(EquipmentSlot.Wepon);
        armorField.Field = Worn(EquipmentSlot.Armor);
        accessory1Field.Field = Worn(EquipmentSlot.Accessory1);
        accessory2Field.Field = Worn(EquipmentSlot.Accessory2);
        accessory3Field.Field = Worn(EquipmentSlot.Accessory3);

        string Worn(EquipmentSlot slot) => unit.Equipped(slot)?.TitleWithLevel ?? "";
    }

    /// <summary>
    /// A drop-down tells of a new index only, so a list closed on the option already chosen is told of here: the side takes that
    /// option again, even after the other drop-down has been used.
    /// </summary>
    private sealed class Rechosen(DropDown dropDown)
    {
        private readonly Subject<int> indices = new();
        /// <summary>
        /// Null while the list is closed, which is how Poll tells a list that has just closed from
        /// one that was not open.
        /// </summary>
        private int? indexWhenOpened;

        public Observable<int> Indices => indices;

        public void Poll()
        {
            if (dropDown.IsOpen)
            {
                // Only the first poll of an opening stores the index; later ones must not
                // overwrite it, or a changed choice would look like the old one.
                indexWhenOpened ??= dropDown.Index;
                return;
            }

            // Opened and closed at 2, the list sends 2 again; closed at 3, it sends nothing here.
            // Only indices are compared, so closing without a pick counts as choosing again.
            if (indexWhenOpened is { } before && before == dropDown.Index)
            {
                indices.OnNext(before);
            }

            indexWhenOpened = null;
        }
    }
}
