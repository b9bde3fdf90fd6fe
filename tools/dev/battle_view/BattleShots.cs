/*
 * Lists named shots, each pairing a name with the steps that bring a headless game to the moment
 * worth drawing. Start, MidFight and End stage a fixed match through ShownBattle and stop at its
 * opening, at an impact or at the end screen. OfSkill adds a shot for each skill of each staged
 * unit, and a second one if the skill has a cut-in. Building the list plays nothing: a battle
 * begins only when a shot's own delegate is called.
 */
using R3;
using Tavren.Battles;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Masters;
using Tavren.Playtesting;
using Tavren.Screens.Arena;

namespace Tavren.Dev.BattleView;

internal sealed class BattleShots : IShotList
{
    private static readonly string[] Company = ["110001", "110004", "110002"];
    private static readonly string[] Rivals = ["110008", "110003", "110007"];

    public IEnumerable<Shot> Shots =>
    [
        new("BattleOpening", game => Start(game, "Arena", Rivals, seconds: 2.5)),
        new("BattleStartCall", game => Start(game, "DungeonBattle1", ["180006", "180003", "180005"], seconds: 6)),
        new("BattleArena", game => MidFight(game, "Arena", Rivals)),
        new("BattleForest", game => MidFight(game, "DungeonBattle1", ["180004", "180009", "180005"])),
        new("BattleCavern", game => MidFight(game, "DungeonBattle2", ["180015", "180016", "180012"])),
        new("BattlePause", game =>
        {
            // The fight is brought to an impact first, so that the pause covers a battle in
            // progress.
            MidFight(game, "Arena", Rivals);
            game.Tap("tappableOverlay");
        }),
        new("BattleVictory", game => End(game, "DungeonBattle1", StagedMatch.Of(Company, ["180001", "180006"], redLevel: 8))),
        new("BattleDefeat", game => End(game, "Arena", StagedMatch.Of(Company, Rivals, blueLevel: 8))),
        new("BattleLog", game => game.GoHome().Show(new UIBattleLogPresenter(StagedMatch.Of(Company, Rivals)))),
        .. StagedMatch.AllUnits.SelectMany(
            unit => unit.Skills.SelectMany((skill, index) => OfSkill(unit, skill, index == 0 ? "attack" : $"{index - 1}"))),
    ];

    private static void Start(HeadlessGame game, string scene, string[] foes, double seconds)
    {
        // The seconds count from the Started event, not from the opening of the scene.
        new ShownBattle(game, scene, StagedMatch.Of(Company, foes)).Until<BattleEvent.Started>();
        game.StepSeconds(seconds);
    }

    private static void MidFight(HeadlessGame game, string scene, string[] foes)
    {
        var battle = new ShownBattle(game, scene, StagedMatch.Of(Company, foes));
        // Stops once the ninth action is selected, so that UntilImpact watches that one play.
        battle.Until(() => battle.Actions.Count() > 8);
        UntilImpact(game, battle);
    }

    private static void End(HeadlessGame game, string scene, BattleMatch match)
    {
        new ShownBattle(game, scene, match).UntilTheEndScreen();
        game.StepSeconds(0.5);
    }

    /// <summary>
    /// The slot comes from the skill's place in the unit's list: index 0 gives "attack", index 1
    /// gives "0" and index 2 gives "1".
    /// </summary>
    private static IEnumerable<Shot> OfSkill(UnitMaster unit, Skill skill, string slot)
    {
        yield return new($"Skill_{unit.Body}_{slot}", game => UntilImpact(game, UntilUsed(game, unit, skill)));
        if (skill is ICutInSkill)
        {
            yield return new($"CutIn_{unit.Body}", game =>
            {
                // The wait is for a cut-in player to exist in the scene; the time stepped after it
                // lets the cut-in get under way.
                UntilUsed(game, unit, skill).Until(() => Scenes.Components<CutInPlayer>().Any());
                game.StepSeconds(0.8);
            });
        }
    }

    private static ShownBattle UntilUsed(HeadlessGame game, UnitMaster unit, Skill skill)
    {
        // Codes compare as text: enemy "180009" gets the first dungeon, "180010" and later the
        // second. Units that are not enemies get the first whatever their code.
        var scene = (unit.Tags & CombatUnitTags.Enemy) == 0 || string.CompareOrdinal(unit.Body, "180010") < 0
            ? "DungeonBattle1"
            : "DungeonBattle2";
        var battle = new ShownBattle(game, scene, StagedMatch.Showing(unit, skill));
        battle.Until<BattleEvent.Started>();
        // The other units were given no skills, so the one found here is the user. The mana keeps
        // the skill's cost from delaying it.
        battle.Presenter.UnitBodies.First(body => body.Unit.AvailableSkills.Contains(skill)).Unit.ChargeMana(999);
        // An action without a skill, such as a wait, may be selected earlier and is stepped past.
        battle.Until(() => battle.Actions.LastOrDefault() is ISkillAction);
        return battle;
    }

    /// <summary>To just after the playing action has shaken the picture, affected somebody or changed who is on the field.</summary>
    private static void UntilImpact(HeadlessGame game, ShownBattle battle)
    {
        var field = battle.Presenter.UnitBodies[0].Unit.Field;
        // Both are taken before stepping, as the state that the condition below compares with.
        var (units, hasLanded) = (field.AllUnits().Count(), false);
        using var watch = field.AllUnits().Select(unit => unit.AffectedAsObservable()).Merge().Subscribe(_ => hasLanded = true);
        var rig = battle.Presenter.battleCamera.Object.Parent!.Transform;
        // An action may show itself in one way only: a summons affects nobody, but changes the
        // count.
        battle.Until(() => hasLanded || rig.LocalPosition.Length() > 0.01f || field.AllUnits().Count() != units);
        game.StepSeconds(0.1);
    }
}
