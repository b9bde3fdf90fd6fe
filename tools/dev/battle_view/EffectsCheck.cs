/*
 * Checks the shipped battle effects against the units that use them, and reports each mismatch as
 * a failure. Run walks the skills of all staged units and passes each effect list, the first time
 * its key turns up, to Problems, which compares it with the events in the unit's clips. After that
 * it loads the other effect assets, reports how many there are, and looks for a sprite for each
 * enchantment icon.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Characters.VisualEffects;
using Tavren.Dev.Measuring;
using Tavren.Engine.Figures;

namespace Tavren.Dev.BattleView;

/// <summary>Every skill has an effect list of its own, which makes a sound and waits only for events that its unit's clips have.</summary>
internal sealed class EffectsCheck : IContentCheck
{
    /// <summary>The swordsman's step through the mist has no clip: its skill reports these events itself.</summary>
    private const string ClockedEvents = "Ch006_Skill2_";

    public string Name => "effects";

    public void Run(Report report)
    {
        var assets = AssetStore.Shipped;
        var seen = new HashSet<string>();
        foreach (var (unit, skill) in StagedMatch.AllUnits.SelectMany(unit => unit.Skills, (unit, skill) => (unit, skill)))
        {
            var key = (skill as IShownSkill)?.Vfx;
            // Add returns false for a key already taken, so the second skill to name a list gets
            // the complaint and the list is not examined twice.
            IEnumerable<string> problems = key is not null && seen.Add(key)
                ? Problems(assets.Load<BattleVFX>(key), FigureModel.Of(unit.Body, assets), assets)
                : ["it has no effect list of its own"];
            foreach (var problem in problems)
            {
                report.Fail($"skill {skill.Code} of {unit.Body}: {problem}");
            }
        }

        report.Figure("effect lists", seen.Count);
        // ToList makes every template load; counting the keys alone would not open one.
        report.Figure("effect templates", assets.Keys<EffectTemplate>().Select(assets.Load<EffectTemplate>).ToList().Count);
        report.Figure("cut-ins", assets.Keys<CutInDefinition>().Select(assets.Load<CutInDefinition>).ToList().Count);
        report.Figure("enchantment effects", assets.Load<EnchantVisualEffects>(EnchantVisualEffects.Key).VisualEffects.Count);
        var icons = Enum.GetValues<EnchantIconType>().Select(EnchantIcon.IconSprite);
        foreach (var sprite in icons.Where(key => !assets.Exists(AssetKinds.Sprite, key, ".svg")))
        {
            report.Fail($"there is no sprite {sprite}");
        }
    }

    private static IEnumerable<string> Problems(BattleVFX vfx, FigureModel model, AssetStore assets)
    {
        // All also holds for an empty sequence, so a list with no effects is reported as silent.
        if (vfx.VfxDefs.Select(definition => assets.Load<EffectTemplate>(definition.EffectObject)).All(template => template.Sound is null))
        {
            yield return "it makes no sound";
        }

        var events = model.MotionNames.SelectMany(motion => model.Clip(motion).Events, (_, each) => each.Name).ToHashSet();
        // A name such as "Hit12" passes if some clip has "Hit12" or plain "Hit".
        foreach (var name in vfx.Timed(BattleVFX.TimingEvent.AnimeEvent).Select(definition => definition.EventArg ?? ""))
        {
            // A flurry echoes each of its hits with a number.
            if (!events.Contains(name) && !events.Contains(name.TrimEnd([.. "0123456789"]))
                && !name.StartsWith(ClockedEvents, StringComparison.Ordinal))
            {
                yield return $"no clip has the event \"{name}\"";
            }
        }
    }
}
