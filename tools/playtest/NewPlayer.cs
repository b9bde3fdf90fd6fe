using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Screens.Arena;
using Tavren.Screens.Characters;
using Tavren.Screens.Dungeon;
using Tavren.Services;

namespace Tavren.Playtesting;

/// <summary>Plays the tutorial from wherever the game stands, by tapping what a newcomer would.</summary>
public static class NewPlayer
{
    private const int MostMoves = 400;
    private const double PatienceSeconds = 20;

    /// <summary>What the game holds out to be tapped, most pressing first.</summary>
    private static readonly string[] prompts =
    [
        "UIDialogPresenter/okButton", "resumeButton", "UIProfileNamePresenter/applyButton", "UICharacterReleaseResultPresenter/closeButton",
        "CharacterConfirmOkButton", "nextPageButton", "OpeningButton", "guideButton", "returnToBaseSelectingButton",
        .. Enum.GetNames<EventMessage>().Select(spot => $"{spot}Button"),
        "crateTakeButton", "continueGiveupButton", "allOpenButton", "confirmButton", "againButton", "exitButton",
    ];

    private static GameController Controller => GameController.Instance;

    extension(HeadlessGame game)
    {
        public bool HasFinishedTutorial =>
            Controller.PlayerManager.PlayerData.TutorialProgress == TutorialProgress.Finished && !game.Has("guideButton");

        /// <summary>Makes moves until a condition holds, by default the tutorial's end.</summary>
        /// <param name="side">Which companion of each choice to take: 'A' or 'B'.</param>
        public HeadlessGame FollowTutorial(Func<bool>? until = null, char side = 'A')
        {
            var moves = new List<string>();
            while (!(until?.Invoke() ?? game.HasFinishedTutorial))
            {
                moves.Add(moves.Count < MostMoves
                    ? game.TakeNextMove(side)
                    : throw new TimeoutException($"The new player goes round in circles: {string.Join(", ", moves.TakeLast(20))}"));
            }

            return game;
        }

        /// <summary>Waits for something to do, does it, and says what it was. It fails if the player is stranded.</summary>
        public string TakeNextMove(char side = 'A')
        {
            string[] offers = [.. prompts, $"Character1{side}Button", $"Character2{side}Button", $"Character3{side}Button"];
            for (var waited = 0.0; waited < PatienceSeconds; waited += game.IsInBattle ? 0 : 0.5)
            {
                if (Array.Find(offers, game.CanTap) is { } prompt)
                {
                    game.Use(prompt);
                    return prompt;
                }

                if (game.Roam() is { } move)
                {
                    return move;
                }

                var hadResult = game.IsOpen<UIArenaResultPresenter>();
                game.StepSeconds(0.5);
                if (!hadResult && game.IsOpen<UIArenaResultPresenter>())
                {
                    return "result";
                }
            }

            throw new TimeoutException($"The new player is stranded among {string.Join(", ", game.Screens.Select(screen => screen.name))}.");
        }

        /// <summary>Left alone, the player does as the guide advised: clears the first floor with everyone, and visits the arena.</summary>
        private string? Roam()
        {
            if (game.Dungeon is { Object.IsActiveInHierarchy: true, Current: DungeonRun.State.Standby standby } && game.CanTap("retreatButton"))
            {
                game.SetOutFor(standby.Nexts().MinBy(next => next is DungeonMap.Checkpoint.Enemy)!);
                game.StepSeconds(2);
                return "checkpoint";
            }

            if (game.CanTap("readyButton"))
            {
                game.FieldEveryone(Controller.PlayerManager.GetDungeonPartyData());
                game.Use("readyButton");
                return "readyButton";
            }

            var way = Controller.ArenaEnableProperty.CurrentValue ? "arenaButton"
                : Controller.Config.DungeonFloorLevel.Values.Any(level => level > 0) ? "homeButton"
                : game.IsOpen<UIDungeon2Presenter>() ? "dungeon1Button"
                : "dungeonButton";
            if (!game.CanTap(way))
            {
                return null;
            }

            game.Use(way);
            return way;
        }

        /// <summary>Taps a character's card in the party picker.</summary>
        public void PickCharacter(CharacterData character)
        {
            game.Tap(Scenes.Components<UIPartySelect_RowCellView>()
                .Single(card => card.Object.AllInDescendants<Label>().Exists(label => label.Text == character.Master.CharacterName)));
            game.Settle();
        }

        /// <summary>On a match screen, puts each character who is not in the party on a free cell.</summary>
        public void FieldEveryone(PartyData party)
        {
            foreach (var character in Controller.PlayerManager.GetCharacterList().Where(owned => !party.Units.Contains(owned.Id)))
            {
                game.TapCell(party.Units[(int)PartyPosition.BL] == 0 ? PartyPosition.BL : PartyPosition.BR);
                game.PickCharacter(character);
            }
        }
    }
}
