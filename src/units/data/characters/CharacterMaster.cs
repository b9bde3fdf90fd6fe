/*
 * Describes a kind of character on top of the stats and skills that UnitMaster holds: profile
 * texts, abilities and step settings. The master table finds it by Id, the code given to the
 * constructor. Skills arrive as an unordered list, and Skill0 to Skill3 pick theirs out by slot.
 * Those look-ups rely on each slot being filled exactly once, which Problems checks and reports as
 * text instead of throwing.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Masters;

namespace Tavren.Characters;

/// <summary>One kind of playable character.</summary>
[Asset("characters")]
public sealed class CharacterMaster(int code) : UnitMaster, IIdentifiable<int>, ISelfChecking
{
    public int Id => code;

    public required string CharacterName { get; init; }

    public string ProfileNo { get; init; } = "";

    public string ProfileAge { get; init; } = "";

    public string ProfileBreed { get; init; } = "";

    public string ProfileOccupation { get; init; } = "";

    public string ProfileBirthplace { get; init; } = "";

    public string ProfileComment { get; init; } = "";

    public string ProfileFan { get; init; } = "";

    public string ProfileDescription { get; init; } = "";

    /// <summary>The item that ranking up consumes.</summary>
    public int RankItemCode { get; init; }

    public string ClassA { get; init; } = "";

    public string ClassB { get; init; } = "";

    /// <summary>Ten of class A, then ten of class B, matched by index with an owned character's flags.</summary>
    public IReadOnlyList<AbilityMaster> Abilities { get; init; } = [];

    public IReadOnlyList<AbilityMaster> ClassBonuses { get; init; } = [];

    public FrontStepSettings FrontStep { get; init; } = new();

    public BackStepSettings BackStep { get; init; } = new();

    public override string UnitName => CharacterName;

    /// <summary>
    /// The step settings depend on the unit's StepStyle, so they are worked out at each read from
    /// both properties.
    /// </summary>
    public override IStepSettings FronStepSettings => FrontStep.In(StepStyle);

    public override IStepSettings BackStepSettings => BackStep.In(StepStyle);

    /// <summary>The small portrait beside what this character wears.</summary>
    public string DotImage => Portrait.Dot(Body);

    public Skill Skill0 => SkillIn(SkillSlot.Slot0);

    public Skill Skill1 => SkillIn(SkillSlot.Slot1);

    public Skill Skill2 => SkillIn(SkillSlot.Slot2);

    public Skill Skill3 => SkillIn(SkillSlot.Slot3);

    public IEnumerable<string> Problems()
    {
        // Sorting first makes the order of Skills irrelevant. A missing or doubled slot breaks the
        // match, and so does a skill without a slot, whose null sorts to the front.
        if (!Skills.Select(skill => skill.Slot()).Order().SequenceEqual(EnumHelper.GetValues<SkillSlot>().Cast<SkillSlot?>()))
        {
            yield return "a character needs a default attack and one skill for each of the four slots";
        }

        // Builds the expected run of classes by repeating each enum value ABILITIES_PER_CLASS
        // times. The message below spells the number out, so it has to change together with the
        // constant.
        var classes = EnumHelper.GetValues<AbilityClassType>()
            .SelectMany(type => Enumerable.Repeat(type, CharacterData.ABILITIES_PER_CLASS));
        // Order matters here, unlike for skills, because abilities are matched to flags by index.
        // The default empty list is reported too.
        if (!Abilities.Select(ability => ability.AbilityClassType).SequenceEqual(classes))
        {
            yield return "a character needs ten abilities of class A, followed by ten of class B";
        }
    }

    /// <summary>
    /// Single throws when no skill, or more than one, has the slot. The list is searched again at
    /// each call.
    /// </summary>
    private Skill SkillIn(SkillSlot slot) => Skills.Single(skill => skill.Slot() == slot);

    /// <summary>The code of a kind of character.</summary>
    public readonly record struct Code(int Value)
    {
        public static Code Of(int value) => new(value);

        public static implicit operator int(Code code) => code.Value;
        public static explicit operator Code(int value) => new(value);
    }
}
