/*
 * Creates the figure of each character, enemy and box, and reports what it lacks. Run gathers the
 * units and turns each problem into a failure under the figure's file name. Problems asks for
 * motions first, then for looping, event timing through Rehearsal, and bones; characters also go
 * through CharacterProblems, whose demands depend on their id. One broken asset costs only its own
 * body the rest of the examination.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Engine.Figures;
using Tavren.Masters;

namespace Tavren.Dev.Art;

/// <summary>Holds every unit's figure to what the game asks of a body: its motions, their events, its bones and its switches.</summary>
internal sealed class BodyCheck : IContentCheck
{
    private const string Chest = "Root/Hips/Waist/Chest";
    private const string HomeIdle = "HomeIdle";
    private const string HomeIdleEnd = "HomeIdle_End";
    private const int Swordsman = 110006;
    private const int Doll = 110007;

    /// <summary>
    /// The names come from the enum, so a new battle state at once becomes a motion that each body
    /// must have.
    /// </summary>
    private static readonly string[] BattleMotions = Enum.GetNames<BattleAnimator.State>();
    private static readonly string[] CharacterMotions = [HomeIdle, "HomeAction", "DungeonIdle", "Run"];
    private static readonly string[] Looping = ["Idle", HomeIdle, "DungeonIdle", "Run"];

    public string Name => "bodies";

    public void Run(Report report)
    {
        var masters = MasterSet.Shipped;
        UnitMaster[] units = [.. masters.CharacterMasterDao.List, .. masters.EnemyMasterDao.List];
        // The box of this skill is a combat unit definition with a body of its own, so it is
        // examined like a unit.
        var boxes = units.SelectMany(unit => unit.Skills).OfType<Ch007Skill3>().Select(skill => skill.BoxDefine);
        ICombatUnitDefine[] all = [.. units, .. boxes];
        // Nothing below reads this variable; it keeps a game open for as long as figures are being
        // created.
        using var game = new HeadlessGame();
        foreach (var unit in all)
        {
            try
            {
                foreach (var problem in Problems(unit, Figure.Create(unit.Body)))
                {
                    report.Fail($"{AssetKinds.Figure}/{unit.Body}.yaml: {problem}");
                }
            }
            catch (AssetException error)
            {
                report.Fail(error.Message);
            }
        }

        // This counts units and boxes, not different figures: two units that share a body count as
        // two.
        report.Figure("bodies", all.Length);
    }

    private static IEnumerable<string> Problems(ICombatUnitDefine unit, Figure figure)
    {
        var character = unit as CharacterMaster;
        var model = figure.Model;
        string[] motions = character is null ? BattleMotions : [.. BattleMotions, .. CharacterMotions];
        // The checks below look clips up by these names, so a missing motion ends the examination
        // with this single problem.
        if (motions.Except(model.MotionNames).ToList() is [_, ..] missing)
        {
            return [$"it lacks the motions {string.Join(", ", missing)}"];
        }

        // A clip must loop exactly when Looping lists it: a Run that ends fails, and so does an
        // attack that loops. Knockout may do either.
        return
        [
            .. motions.Where(name => name != nameof(BattleAnimator.State.Knockout) && model.Clip(name).Loops != Looping.Contains(name))
                .Select(name => Looping.Contains(name) ? $"{name} must loop" : $"{name} must end by itself"),
            .. unit.Skills.Select(new Rehearsal(model).Mismatch).OfType<string>(),
            .. MissingBones(figure, ["Root", "VFXAnchor"]),
            .. character is null ? [] : CharacterProblems(character.Id, figure),
        ];
    }

    private static IEnumerable<string> CharacterProblems(int code, Figure figure)
    {
        foreach (var problem in MissingBones(figure, CharacterBones(code)))
        {
            yield return problem;
        }

        string[] switches = code switch
        {
            Swordsman => ["weapon_Long"],
            Doll => ["Shadow", "Present"],
            _ => [],
        };
        // A switch that is absent and one that starts visible are reported alike.
        foreach (var name in switches.Where(name => !figure.Switches.Any(part => part.Name == name && !part.IsActive)))
        {
            yield return $"it needs a switch \"{name}\" that starts hidden";
        }

        // Without a Root the left side is null, which also differs from one, so this problem then
        // joins that of the missing bone.
        if (figure.Bone("Root")?.Transform.LocalScale != System.Numerics.Vector3.One)
        {
            yield return "its root's scale must be 1";
        }

        if (figure.Model.Clip(HomeIdle).Events.Count(each => each.Name == HomeIdleEnd) != 1)
        {
            yield return $"{HomeIdle} must report {HomeIdleEnd} once";
        }
    }

    private static IEnumerable<string> MissingBones(Figure figure, IEnumerable<string> paths) =>
        paths.Where(path => figure.Object.Find(path) is null).Select(path => $"it has no bone at {path}");

    private static string[] CharacterBones(int code)
    {
        // The Doll's arms have a wrist between forearm and hand, and its left upper arm is L_Arm1.
        // Its right hand is thus sought at
        // Root/Hips/Waist/Chest/R_Shoulder/R_Arm/R_ForeArm/R_Wrist/R_Hand, where the others have
        // no R_Wrist.
        var right = $"{Chest}/R_Shoulder/R_Arm/R_ForeArm/{(code == Doll ? "R_Wrist/" : "")}R_Hand";
        var left = $"{Chest}/L_Shoulder/{(code == Doll ? "L_Arm1/L_ForeArm/L_Wrist" : "L_Arm/L_ForeArm")}/L_Hand";
        string[] weapons = code switch
        {
            110001 or 110004 => [$"{right}/Weapon_InHand"],
            110002 => [$"{right}/R_Weapon", $"{left}/L_Weapon"],
            110003 => [$"{right}/R_Weapon_InHand1", $"{left}/L_Weapon_InHand1"],
            110005 or 110008 => [$"{right}/R_Middle1", $"{left}/L_Middle1"],
            Swordsman => [$"{right}/R_Weapon_InHand", $"{left}/L_Weapon_InHand"],
            Doll => ["Root/Shadow", "Root/Present"],
            _ => [],
        };
        return [$"{Chest}/Neck/Head", "Root/Hips/R_UpLeg/R_Leg/R_Foot", "Root/Hips/L_UpLeg/L_Leg/L_Foot", right, left, .. weapons];
    }
}
