using Tavren.Battles;

namespace Tavren.Screens.Arena;

public sealed partial class ArenaSetupViewModel
{
    /// <summary>Where one match stands, from the choice of an opponent to its result.</summary>
    public abstract record State(PvpType PvpType, bool IsTutorial)
    {
        public bool IsStandby => this is Standby;

        public bool IsMatching => this is Matching;

        public bool IsMatched => this is Matched;

        /// <summary>Waiting for the player to pick an opponent.</summary>
        public sealed record Standby(PvpType PvpType, bool IsTutorial) : State(PvpType, IsTutorial)
        {
            public Matching Ready(Opponent opponent) => new(PvpType, IsTutorial, opponent);
        }

        /// <summary>The match is being registered.</summary>
        public sealed record Matching(PvpType PvpType, bool IsTutorial, Opponent Opponent) : State(PvpType, IsTutorial)
        {
            public Matched Establish(int matchId, int seed) => new(PvpType, IsTutorial, matchId, Opponent, seed);
        }

        /// <summary>The battle is being played.</summary>
        public sealed record Matched(PvpType PvpType, bool IsTutorial, int MatchId, Opponent Opponent, int Seed) : State(PvpType, IsTutorial)
        {
            public MatchFinished Decide(BattleResultType resultType, ArenaRank rankBefore, ArenaRank rankAfter, BattleMatch battleMatch) =>
                new(PvpType, IsTutorial, resultType, rankBefore, rankAfter, battleMatch, MatchId, Opponent);
        }

        /// <summary>The points are settled. A match that was abandoned has neither a battle nor an opponent.</summary>
        public sealed record MatchFinished(
            PvpType PvpType,
            bool IsTutorial,
            BattleResultType ResultType,
            ArenaRank RankBefore,
            ArenaRank RankAfter,
            BattleMatch? BattleMatch,
            int MatchId,
            Opponent? Opponent) : State(PvpType, IsTutorial)
        {
            /// <summary>What the player chose on the battle's end screen.</summary>
            public BattleEndAction EndAction { get; init; }

            public Standby PlayAgain() => new(PvpType, IsTutorial);
        }
    }
}
