using System.Numerics;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Screens;
using Tavren.Services;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Playtesting;

/// <summary>A player's steps through a dungeon, all of them taps.</summary>
public static class DungeonPlay
{
    private const double BattleLimitSeconds = 900;

    extension(HeadlessGame game)
    {
        /// <summary>The run that is being played, also while a battle hides it.</summary>
        public DungeonPresenter? Dungeon => Scenes.Components<DungeonPresenter>(includeInactive: true).SingleOrDefault();

        public DungeonResultScenePresenter? TreasureRoom => Scenes.Components<DungeonResultScenePresenter>().SingleOrDefault();

        /// <summary>From home to a floor's match screen.</summary>
        public void OpenFloor(int floor = 1) => game.Use("dungeonButton", $"dungeon{floor}Button");

        /// <summary>Leaves the dungeon party, on this device and until the next login, too frail to win a battle.</summary>
        public void Weaken()
        {
            foreach (var member in GameController.Instance.PlayerManager.GetDungeonPartyData().Characters().Values.OfType<CharacterData>())
            {
                (member.Exp, member.EquipmentIds) = (0, [.. member.EquipmentIds.Select(_ => 0)]);
                member.OverrideData = new() { HitPoint = 1, SkillPoint = 1, PhysicalAttackPower = 1, MagicAttackPower = 1, Agility = 1 };
            }
        }

        public void TapCell(PartyPosition position)
        {
            game.TapAt(Scenes.Components<UIParty3DView>().Single().ScreenPointOf(position.ToBattlePosition()));
            game.Settle();
        }

        /// <summary>From the match screen to the first choice on the map.</summary>
        public void Depart()
        {
            game.Tap("readyButton");
            game.AwaitChoice();
        }

        /// <summary>Steps until a condition holds, and meanwhile leaves the end screen of any battle.</summary>
        public void WatchBattlesUntil(Func<bool> condition) => game.StepUntil(
            () =>
            {
                if (Time.FrameCount % 30 == 0 && Scenes.Components<BattlePresenter>().Any() && game.CanTap("exitButton"))
                {
                    game.Tap("exitButton");
                }

                return condition();
            },
            BattleLimitSeconds,
            "the battles to end");

        /// <summary>Steps, through any battle, until the run waits for the player or has left for the treasure room.</summary>
        public void AwaitChoice()
        {
            game.WatchBattlesUntil(() =>
                game.Dungeon?.Current is State.Standby or State.OnTreasure or State.ContinueAsking || game.TreasureRoom is not null);
            game.StepSeconds(0.7);
        }

        public void TapInWorld(Vector3 point) => game.TapAt(Scenes.Components<Camera>().Single().WorldToScreen(point).AsVector2());

        /// <summary>Taps the middle of a checkpoint's symbol, as a player does: a nearer symbol may stand over its platform.</summary>
        public void TapCheckpoint(Checkpoint checkpoint) => game.TapInWorld(game.Dungeon!.Floor.BodyOf(checkpoint).Object
            .SelfAndDescendants().Select(each => each.Get<Collider>()).OfType<Collider>().MaxBy(collider => collider.Bounds.Center.Y)!.Bounds.Center);

        /// <summary>Taps a next checkpoint twice, and steps until the party is on its way.</summary>
        public void SetOutFor(Checkpoint next)
        {
            game.TapCheckpoint(next);
            game.TapCheckpoint(next);
            game.StepUntil(() => game.Dungeon!.Current is State.Moving, limitSeconds: 1, $"the party to leave for {next}");
        }

        /// <summary>Goes one checkpoint on, towards one of the wanted kind if any lies ahead.</summary>
        public Checkpoint Advance(Func<Checkpoint, bool>? wanted = null)
        {
            var standby = (State.Standby)game.Dungeon!.Current;
            var goals = standby.Map.Entire.Vertices().Where(wanted ?? (_ => false)).ToList();
            var next = standby.Nexts().MaxBy(next => (goals.Contains(next), goals.Count(goal => standby.Map.IsReachable(next, goal))))!;
            game.SetOutFor(next);
            game.AwaitChoice();
            return next;
        }

        /// <summary>Advances until a condition holds or the run stops, and takes the crate at each treasure on the way.</summary>
        public void Explore(Func<State, bool>? until = null)
        {
            while (game.Dungeon?.Current is (State.Standby or State.OnTreasure) and var state && until?.Invoke(state) != true)
            {
                if (state is State.OnTreasure)
                {
                    game.Use("crateTakeButton");
                }
                else
                {
                    game.Advance(checkpoint => checkpoint is Checkpoint.Treasure);
                }
            }
        }

        /// <summary>Opens every box of the treasure room, and goes back to town.</summary>
        public void CollectPrizes()
        {
            game.StepUntil(() => game.TreasureRoom is not null, description: "the treasure room");
            game.StepSeconds(0.7);
            if (game.Has("allOpenButton"))
            {
                game.Use("allOpenButton");
            }

            game.Use("confirmButton");
            game.Settle();
        }
    }
}
