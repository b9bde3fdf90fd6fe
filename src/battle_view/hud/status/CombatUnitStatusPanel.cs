/*
 * Keeps a unit's panel in step by two routes. Build makes the tree, and then either For ties it to
 * a unit or Nobody greys it for an empty place. Effects and enchantments arrive as events and move
 * the health bar, shield and icons, while Update polls health, mana and life each frame for the
 * numbers, the skill bar and the knocked-out look. Without a unit, Update does nothing.
 */
namespace Tavren.Battles;

/// <summary>One unit's portrait, health, skill points and enchantments. Red's is mirrored whole, and its writing mirrored back.</summary>
public sealed class CombatUnitStatusPanel(TeamId team) : Component
{
    /// <summary>
    /// BattleEndUI adds this to the rise of its buttons, so a taller panel lifts them too.
    /// </summary>
    public const float Height = 136;

    private CombatUnit? unit;
    private Image frame = null!;
    private Image background = null!;
    private Image icon = null!;
    private SceneObject gauges = null!;
    private Label hpText = null!;
    private Label spText = null!;
    private HPBarInStatusPanel hpBar = null!;
    private SPBarInStatusPanel spBar = null!;
    private SceneObject enchantIconsArea = null!;
    /// <summary>
    /// What the numbers last showed. It is null until the first Update with a unit, which therefore
    /// sets the texts and runs Rise or Knockout whatever the unit's state.
    /// </summary>
    private (int Health, int Mana, bool IsAlive)? shown;

    public static SceneObject Build(TeamId team, out CombatUnitStatusPanel panel)
    {
        panel = new CombatUnitStatusPanel(team);
        return Kit.Stack(
                panel,
                Kit.Picture(out panel.frame, team.IsLeft() ? "Battle/status_blue" : "Battle/status_red").Stretched(),
                Kit.Icon(out panel.background, "kit/emblem", 84).Tinted(Theme.Colors.Faint.WithAlpha(0.5f)),
                Kit.Stack(Kit.Icon(out panel.icon, size: 168).Anchored(Anchor.Bottom, 0, -6)).Clipped(cornerCut: 12)
                    .Sized(128, 164).Anchored(Anchor.BottomLeft, 5, 5),
                Kit.Column(
                        Reading("HP", Theme.Colors.Health, Kit.Text(out panel.hpText, "", Theme.Text.Number), team).High(42),
                        HPBarInStatusPanel.Build(out panel.hpBar).High(24),
                        Reading("SP", Theme.Colors.Skill, Kit.Text(out panel.spText, "", Theme.Text.Small), team).High(30),
                        SPBarInStatusPanel.Build(out panel.spBar).High(18))
                    .Spaced(0).Aligned(Align.Center).Stretched(new Edges(134, 0, 14, 6)).As(out panel.gauges),
                Kit.Row().Spaced(0).Sized(EnchantIcon.Size * 4, EnchantIcon.Size)
                    .Anchored(Anchor.TopLeft, 124, EnchantIcon.Size - 4).As(out panel.enchantIconsArea))
            .Sized(302, Height).Facing(team).Named(nameof(CombatUnitStatusPanel));
    }

    public void For(CombatUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        this.unit = unit;
        (background.Enabled, gauges.IsActive) = (false, true);
        hpBar.SetMaxValue(unit.MaxHealth);
        hpBar.SetValue(unit.Health);
        hpBar.SetShieldHP(unit.DamageShieldHP);
        icon.Sprite = Mirroring.SpriteOrNone(unit.Define.IconForBattleStatusPanel);
        icon.Enabled = icon.Sprite is not null;
        unit.AffectedAsObservable().Subscribe(affected => OnAffected(unit, affected)).AddTo(this);
        // Enchantments already on the unit come first and later ones follow, so a panel tied to a
        // unit late still shows the earlier ones. Those that cannot be shown as icons are dropped.
        unit.Enchants().ToObservable()
            .Concat(unit.EnchantedAsObservable()).OfType<IEnchant, IIconizableEnchant>().Subscribe(AddEnchantIcon).AddTo(this);
    }

    /// <summary>
    /// The emblem behind the portrait stays, since it is For that switches it off.
    /// </summary>
    public void Nobody() => (icon.Enabled, gauges.IsActive, frame.Color) = (false, false, StatusBar.InactiveColor.WithAlpha(0.6f));

    public void Knockout()
    {
        frame.Color = icon.Color = hpText.Color = spText.Color = StatusBar.InactiveColor;
        enchantIconsArea.IsActive = false;
        hpBar.Inactivate();
        spBar.Inactivate();
    }

    public void Rise()
    {
        frame.Color = icon.Color = hpText.Color = spText.Color = Color.White;
        enchantIconsArea.IsActive = true;
        hpBar.Activate();
        spBar.Activate();
    }

    protected override void Update()
    {
        if (unit is null)
        {
            return;
        }

        hpBar.SetMaxValue(unit.MaxHealth);
        spBar.SetMaxValue(unit.MaxMana);
        spBar.SetValue(unit.Mana);
        // This compares with what was last shown, so it must run before shown is overwritten
        // below. Rise and Knockout thus run on a change of life and not each frame.
        if (shown?.IsAlive != unit.IsAlive)
        {
            (unit.IsAlive ? (Action)Rise : Knockout)();
        }

        if (shown != (unit.Health, unit.Mana, unit.IsAlive))
        {
            (shown, hpText.Text, spText.Text) = ((unit.Health, unit.Mana, unit.IsAlive), $"{unit.Health}", $"{unit.Mana}");
        }

        // Health is also paid as a cost, which no effect reports.
        if (hpBar.Value > unit.Health)
        {
            // A bar at 500 with health at 450 drops here; a rise in health is left to the heal
            // effect.
            hpBar.TakeDamage(unit.Health, unit.DamageShieldHP);
        }
    }

    private static SceneObject Reading(string caption, Color color, SceneObject number, TeamId team) =>
        Kit.Row(Kit.Text(caption, Theme.Text.Small).Tinted(color), number.Aligned(Align.End).Flexible())
            .Spaced(4).Padded(4, 0).Facing(team);

    /// <summary>
    /// A heal leaves the shield as it is, and an effect that is neither attack nor heal refreshes
    /// only the shield.
    /// </summary>
    private void OnAffected(CombatUnit affectedUnit, ICombatUnitAffected affected)
    {
        switch (affected)
        {
            case AttackEffect.Result:
                hpBar.TakeDamage(affectedUnit.Health, affectedUnit.DamageShieldHP);
                break;
            case HealEffect.Result:
                hpBar.TakeHeal(affectedUnit.Health);
                break;
            default:
                hpBar.SetShieldHP(affectedUnit.DamageShieldHP);
                break;
        }
    }

    private void AddEnchantIcon(IIconizableEnchant enchant)
    {
        var added = EnchantIcon.Build(enchant.IconType).Facing(team);
        enchantIconsArea.With(added);
        FitEnchantIcons();
        enchant.DisenchantingAsObservable().Subscribe(_ =>
        {
            // Switched off first, because FitEnchantIcons counts active children and must leave
            // this one out even if it is still listed after Destroy.
            added.Inactive().Destroy();
            hpBar.SetShieldHP(enchant.Target.DamageShieldHP);
            FitEnchantIcons();
        }).AddTo(added);
    }

    /// <summary>More icons than fit overlap like a hand of cards.</summary>
    private void FitEnchantIcons()
    {
        var count = enchantIconsArea.Children.Count(each => each.IsActive);
        var room = enchantIconsArea.Rect.SizeDelta.X;
        // The excess is spread over the gaps as negative spacing, and spare room adds none. With
        // room for 4 icons, 3 or 4 give 0, 5 give minus a quarter of an icon and 7 minus half. A
        // single icon has no gap and would divide by zero, so counts below 2 are set apart.
        enchantIconsArea.Spaced(count < 2 ? 0 : float.Min(0, (room - count * EnchantIcon.Size) / (count - 1)));
    }
}
