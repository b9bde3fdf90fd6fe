/*
 * Describes one kind of enemy: it wraps an integer code in a typed identifier and supplies what
 * the unit base class asks for, with a single step built from StepStyle wherever the constructor
 * was given no step settings.
 */
using Tavren.Assets;
using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Enemies;

/// <summary>One kind of enemy.</summary>
[Asset("enemies")]
public sealed class EnemyMaster(int code, IStepSettings? frontStepSettings = null, IStepSettings? backStepSettings = null)
    : UnitMaster, IIdentifiable<EnemyMaster.Code>
{
    public Code Id => Code.Of(code);

    public required string EnemyName { get; init; }

    public override string UnitName => EnemyName;

    /// <summary>
    /// Derived from the skill list, so giving an enemy Enemy008Skill1 is enough to make this true.
    /// </summary>
    public bool CanFlee => Skills.OfType<Enemy008Skill1>().Any();

    public override IStepSettings FronStepSettings => frontStepSettings ?? new SingleStepSettings(StepStyle);

    public override IStepSettings BackStepSettings => backStepSettings ?? new SingleStepSettings(StepStyle);

    /// <summary>The code of a kind of enemy.</summary>
    public readonly record struct Code(int Value)
    {
        public static Code Of(int value) => new(value);

        public static explicit operator Code(int value) => new(value);

        public static implicit operator int(Code code) => code.Value;

        public override string ToString() => $"{Value}";
    }
}
