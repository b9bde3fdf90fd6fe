using System.Text;
using Tavren.Assets;

namespace Tavren.Equipments;

/// <summary>An ability with behaviour of its own, which grows a little with every draw that hit it.</summary>
public abstract class EqUniqueAbility : EqAbilitySource, ISelfChecking
{
    /// <summary>The description, as a composite format over <see cref="Parameters"/>.</summary>
    public string DescriptionFormat { get; init; } = "";

    public static int RatioToPercentage(float ratio) => MathF.Abs(ratio * 100).ToInt();

    /// <summary>The values that the description shows.</summary>
    public abstract object[] Parameters(int assigned);

    public string Description(int assigned) => string.Format(DescriptionFormat, Parameters(assigned));

    public IEnumerable<string> Problems()
    {
        if (DescriptionFormat.Length == 0 || CompositeFormat.Parse(DescriptionFormat).MinimumArgumentCount != Parameters(0).Length)
        {
            yield return $"the description must show the ability's {Parameters(0).Length} values";
        }

        // Values are linear in the draws, so the two ends vouch for everything between.
        if (!IsTunedSoundly(0) || !IsTunedSoundly(EqRarity.Legendary.LotteryTimes()))
        {
            yield return "a value has the wrong sign or size for its formula, undrawn or with every draw";
        }
    }

    /// <summary>Whether the values help the wearer and keep the formulas in range; unless overridden, whether all are positive.</summary>
    protected virtual bool IsTunedSoundly(int assigned) => Parameters(assigned).All(value => Convert.ToSingle(value) > 0);

    /// <summary>Whether a rate is a part of a whole: more than none, less than all.</summary>
    protected static bool IsShare(float rate) => rate is > 0 and < 1;
}
