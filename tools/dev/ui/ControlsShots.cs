/*
 * Lists pictures of the controls page in different states: untouched, in use, with a drop-down,
 * with a dialog and with its help. Each entry goes through Page, which opens the page before the
 * entry's own steps run, so those steps can count on its controls.
 */
using System.Numerics;
using Tavren.Dev.Shots;
using Tavren.Engine;

namespace Tavren.Dev.UI;

internal sealed class ControlsShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Page("Controls", game => game.Step()),
        Page("ControlsInUse", game =>
        {
            game.Tap("格子");
            game.Tap("filterButton");
            game.Drag("scroller", new Vector2(0, 200), seconds: 1);
            game.Type("passwordInput", "ひらけごま");
            game.Type("nameInput", "星の");
            // Sent after typing into nameInput, so that a composition is under way beside text
            // already entered.
            game.Send(new InputEvent.TextComposed("たびびと"));
            game.Hover("dialogButton");
            game.StepSeconds(0.3);
        }),
        Page("ControlsDropDown", game =>
        {
            game.Tap("空");
            game.Wheel("Scroll", -10);
            game.Tap("sortDropDown");
            game.StepSeconds(0.5);
        }),
        Page("ControlsDialog", game => game.Tap("dialogButton")),
        Page("ControlsSpotlight", game => game.Tap("helpButton")),
    ];

    private static Shot Page(string name, Action<HeadlessGame> steps) => new(name, game =>
    {
        game.Open("Controls");
        steps(game);
    });
}
