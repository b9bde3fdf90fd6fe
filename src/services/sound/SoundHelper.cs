/*
 * Finds the clip path for each effect and piece of music, and lets a caller await an effect's end.
 * Effects come from one table, built when the class is initialized: character battle sounds get
 * paths derived from their enum names, and the others are written out. Music goes through a
 * switch. PlayAsync takes a path, so an effect goes through ToPath first.
 */
using System.Text.RegularExpressions;

namespace Tavren.Services;

/// <summary>The clip that each piece of music and each effect plays.</summary>
public static partial class SoundHelper
{
    /// <summary>
    /// The derived pairs go in first and these are then set by index, so an entry here replaces a
    /// derived one of the same key instead of throwing.
    /// </summary>
    private static readonly Dictionary<SE, string> effectPaths = new(CharacterPaths())
    {
        [SE.GameStart] = "SE/se_001",
        [SE.BattleEnemy001AttackHit] = "SE/battle/se_battle_enemy001_atack_hit",
        [SE.BattleEnemy001Skill1Hit] = "SE/battle/se_battle_enemy001_special_hit",
        [SE.BattleEnemy002AttackHit] = "SE/battle/se_battle_enemy002_atack_hit",
        [SE.BattleEnemy002Skill1Chant] = "SE/battle/se_battle_enemy002_special_hit1",
        [SE.BattleEnemy002Skill1Effect] = "SE/battle/se_battle_enemy002_special_hit2",
        [SE.BattleEnemy003AttackHit] = "SE/battle/se_battle_enemy003_atack_hit",
        [SE.BattleEnemy003Skill1Chant] = "SE/battle/se_battle_enemy003_special_hit1",
        [SE.BattleEnemy003Skill1Effect] = "SE/battle/se_battle_enemy003_special_hit2",
        [SE.BattleEnemy004AttackHit] = "SE/battle/se_battle_enemy001_atack_hit",
        [SE.BattleEnemy004Skill1Hit] = "SE/battle/se_battle_enemy001_special_hit",
        [SE.BattleEnemy005AttackHit] = "SE/battle/se_battle_enemy002_atack_hit",
        [SE.BattleEnemy005Skill1Chant] = "SE/battle/se_battle_enemy002_special_hit1",
        [SE.BattleEnemy005Skill1Effect] = "SE/battle/se_battle_enemy002_special_hit2",
        [SE.BattleEnemy006AttackHit] = "SE/battle/se_battle_enemy003_atack_hit",
        [SE.BattleEnemy006Skill1Chant] = "SE/battle/se_battle_enemy003_special_hit1",
        [SE.BattleEnemy006Skill1Effect] = "SE/battle/se_battle_enemy003_special_hit2",
        [SE.BattleEnemy007AttackHit] = "SE/battle/se_battle_enemy007_atack_hit",
        [SE.BattleEnemy007Skill0Hit1] = "SE/battle/se_battle_enemy007_special_hit1",
        [SE.BattleEnemy007Skill0Hit2] = "SE/battle/se_battle_enemy007_special_hit2",
        [SE.BattleEnemy007Skill0Hit3] = "SE/battle/se_battle_enemy007_special_hit3",
        [SE.BattleEnemy008AttackHit] = "SE/battle/se_battle_enemy008_atack_hit",
        [SE.BattleEnemy008Skill1Hit] = "SE/battle/se_battle_enemy008_special_hit",
        [SE.TreasureOpen] = "SE/se_009",
        [SE.TreasureTaken] = "SE/se_006",
        [SE.LegendaryTreasureTaken] = "SE/se_001",
        [SE.BattleVictory] = "SE/se_008",
        [SE.BattleDefeat] = "SE/se_007",
        [SE.DungeonRestHealing] = "SE/battle/se_battle_ch002_skill1_hit1",
    };

    /// <summary>
    /// Throws KeyNotFoundException for an effect that has neither an entry above nor a name that
    /// the character pattern matches.
    /// </summary>
    public static string ToPath(this SE se) => effectPaths[se];

    public static string ToPath(this Bgm bgm) => bgm switch
    {
        Bgm.Home => "BGM/bgm_home",
        Bgm.Dungeon => "BGM/bgm_dungeon",
        Bgm.ArenaBattle => "BGM/bgm_battle",
        _ => throw new ArgumentException($"Unexpected bgm value.({(int)bgm})"),
    };

    /// <summary>Plays an effect, and completes when it has ended.</summary>
    public static Task PlayAsync(this IAudio audio, string path)
    {
        // SetResult throws when called twice, so the audio must report the end at most once; until
        // it does, the task stays pending.
        var ended = new TaskCompletionSource();
        audio.PlayEffect(path, volume: 1, delay: 0, ended.SetResult);
        return ended.Task;
    }

    /// <summary>
    /// Hits are numbered by enum value order within one character's skill, so reordering SE members
    /// can change their clips. The first BattleCh002Skill1 sound gets
    /// SE/battle/se_battle_ch002_skill1_hit1, and the second ends in hit2. An attack captures no
    /// skill, which reads as an empty string, and gets no number.
    /// </summary>
    private static IEnumerable<KeyValuePair<SE, string>> CharacterPaths() =>
        from se in Enum.GetValues<SE>()
        let name = CharacterSoundName().Match($"{se}")
        where name.Success
        group se by (Character: name.Groups["character"].Value, Skill: name.Groups["skill"].Value) into move
        from sound in move.Index()
        let ending = move.Key.Skill switch
        {
            "" => "atack_hit",
            "0" => $"special_hit{sound.Index + 1}",
            var skill => $"skill{skill}_hit{sound.Index + 1}",
        }
        select KeyValuePair.Create(sound.Item, $"SE/battle/se_battle_ch{move.Key.Character}_{ending}");

    /// <summary>
    /// Only the start is anchored, so any ending may follow the move. A skill is one digit: Skill12
    /// would count as skill 1.
    /// </summary>
    [GeneratedRegex(@"^BattleCh(?<character>\d{3})(Attack|Skill(?<skill>\d))")]
    private static partial Regex CharacterSoundName();
}
