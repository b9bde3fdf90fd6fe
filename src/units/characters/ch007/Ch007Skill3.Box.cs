using R3;
using Tavren.Battles;

namespace Tavren.Characters;

public sealed partial class Ch007Skill3
{
    /// <summary>The source of one box. Two are the same box when their ids are, whoever made them.</summary>
    public sealed class BoxData(CombatUnit owner, Ch007Skill3 skill, Guid id)
        : LeveledUnitSource, ICombatUnitConvertible<BoxData>, IEquatable<BoxData>
    {
        public CombatUnit Owner => owner;

        public Ch007Skill3 Skill => skill;

        public Guid Id => id;

        public override ICombatUnitDefine Define => skill.BoxDefine;

        public override int Level => 1;

        public static bool operator ==(BoxData? left, BoxData? right) => left?.Id == right?.Id;

        public static bool operator !=(BoxData? left, BoxData? right) => !(left == right);

        public bool Equals(BoxData? other) => other is not null && other.Id == Id;

        public override bool Equals(object? obj) => Equals(obj as BoxData);

        public override int GetHashCode() => Id.GetHashCode();
    }

    /// <summary>A pet of the side that it stands on. It bursts once, when its turns run out or when it is struck, and is gone.</summary>
    public sealed class Box(TeamCell cell, BoxData boxData) : CombatUnit(cell, boxData, EngageContext.Plain), IPetUnit
    {
        private const int SELF_DESTRUCTION_POWER = 9999;

        private int fadeCounter = boxData.Skill.Turns - 1;
        private bool wasExplosion;

        /// <summary>Carries its living neighbours, which are read again by whoever looks.</summary>
        public event Action<IEnumerable<CombatUnit>>? Exploded;

        public BoxData BoxData { get; } = boxData;

        public CombatUnit Owner => BoxData.Owner;

        public Ch007Skill3 Skill => BoxData.Skill;

        /// <summary>The burst, once.</summary>
        public Observable<IEnumerable<CombatUnit>> ExplodedAsObservable() =>
            Observable.FromEvent<IEnumerable<CombatUnit>>(handler => Exploded += handler, handler => Exploded -= handler).Take(1);

        // A box gets no formation bonus.
        protected override void OnEnterTheBattlefield() => Affected += affected =>
        {
            if (affected is AttackEffect.Result)
            {
                ExplodeIfBroken();
            }
        };

        // If the box evades its own blow, the counter runs past zero and the box stays until it is struck.
        protected override void UpkeepExtend()
        {
            if (fadeCounter-- == 0)
            {
                TakeAttack(AttackContext.Build(attack =>
                {
                    attack.PowerIs(AttackPower.PhysicalOnly(SELF_DESTRUCTION_POWER));
                    attack.From(this);
                    attack.To(this);
                    attack.CriticalIs(CriticalRate.Never);
                }));
            }
        }

        protected override void CleanupExtend() => ExplodeIfBroken();

        private void ExplodeIfBroken()
        {
            if (!IsAlive && !wasExplosion)
            {
                Explode();
            }
        }

        private void Explode()
        {
            // Set first: the blast can come back to this box, by way of a neighbour's reflection or another box.
            wasExplosion = true;
            var neighbours = Cell.Nexts().LivingUnits();
            foreach (var neighbour in neighbours)
            {
                neighbour.Affect(Blast(neighbour));
            }

            Exploded?.Invoke(neighbours);
            LeaveTheBattlefield();
        }

        private SkillEffect<Ch007Skill3> Blast(CombatUnit target)
        {
            var effect = SkillEffect.Create(Skill, Owner);
            return TeamId.IsFriend(Owner.TeamId)
                ? effect.AddHeal(Skill.HealAmount(Owner))
                : effect.AddAttack(this, attack =>
                {
                    attack.PowerIs(Skill.BaseAttackPower(Owner));
                    attack.To(target);
                });
        }
    }
}
