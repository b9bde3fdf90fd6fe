using System.Text.Json.Serialization;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dungeons;

namespace Tavren.Prototypes;

/// <summary>One party slot as the dummy dungeon tracks it. An empty slot has no character and all its numbers at 0.</summary>
public sealed class QuestUnit
{
    [JsonIgnore]
    public CharacterData? character;
    public int characterId;
    public string characterName = "";
    public int hp;
    public int maxHp;
    public int sp;
    public int maxSp;

    public static QuestUnit Of(CharacterData character) => new()
    {
        character = character,
        characterId = character.Id,
        characterName = character.Master.CharacterName,
        hp = character.HitPoint,
        maxHp = character.HitPoint,
        sp = character.SkillPoint,
        maxSp = character.SkillPoint,
    };

    public UnitCondition Condition() => new() { Health = HealthState.Hurt(maxHp, hp) };

    public void Exhaust(int amount) => hp = (hp - amount).Clamp(0, maxHp);

    public void Heal(int amount) => hp = (hp + amount).Clamp(0, maxHp);
}
