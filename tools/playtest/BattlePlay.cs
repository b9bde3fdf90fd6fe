using System.Text.RegularExpressions;
using Tavren.Battles;
using Tavren.Engine;

namespace Tavren.Playtesting;

/// <summary>A player's steps in a shown battle, and what its log should say of it.</summary>
public static partial class BattlePlay
{
    extension(HeadlessGame game)
    {
        /// <summary>The numbered lines of the shown battle's log, one for each action that it plays from now on.</summary>
        public List<string> FollowShownBattle()
        {
            game.StepUntil(() => Scenes.Components<BattlePresenter>().Any(), limitSeconds: 60, "a battle to be shown");
            var played = new List<string>();
            Scenes.Components<BattlePresenter>().Single().Handling += step =>
            {
                if (step is BattleEvent.ActionSelected selected)
                {
                    played.Add($"{played.Count + 1:000}: {selected.Selected.SelectedAction.Localized(selected.Active.UnitName)}");
                }
            };
            return played;
        }

        /// <summary>Lets the shown battle begin an action and ends the battle in it, from the menu, or, without a button, by its clock.</summary>
        public void EndInAction(List<string> played, int action, string? menuButton)
        {
            game.StepUntil(() => played.Count >= action, limitSeconds: 120, $"action {action}");
            if (menuButton is null)
            {
                Scenes.Components<BattlePresenter>().Single().timelimit = 0;
            }
            else
            {
                game.Tap("tappableOverlay");
                game.Tap(menuButton);
            }
        }

        /// <summary>The numbered lines of a battle log on the screen, one for each action.</summary>
        public List<string> LoggedActions => [.. game.Texts.Where(text => TurnLine().IsMatch(text))];
    }

    [GeneratedRegex(@"^\d{3,}: ")]
    private static partial Regex TurnLine();
}
