using Lumo;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Characters;

namespace Tavren.Dev.Soak;

/// <summary>
/// A player's hands on the character list, a character's sheet and its pickers. In a hurry, the player gives a picker a piece or a
/// sigil over a slow line, backs out at once while the change is on its way, opens a second picker of the same kind and offers it the
/// same one.
/// </summary>
internal sealed class Sheets(HeadlessGame game, Random random)
{
    /// <summary>What the names of a list's cells begin with.</summary>
    public const string Cell = "cellView";

    /// <summary>How long the player waits for a screen to offer what is to be tapped.</summary>
    private const double PatienceSeconds = 8;

    /// <summary>How soon the player taps a button again that did nothing.</summary>
    private const double RetapSeconds = 0.3;

    /// <summary>The least that the line is slow by, so that the first change is still on its way when the second is offered.</summary>
    private const double SlowLineSeconds = 1.5;

    /// <summary>The sheet's slots, in families that take the same kind of thing.</summary>
    private static readonly string[][] Families =
    [
        ["weponButton"], ["armorButton"], ["accessory1Button", "accessory2Button", "accessory3Button"],
        ["sigil1Button", "sigil2Button", "sigil3Button"],
    ];

    /// <summary>The sheet's buttons that open a picker.</summary>
    public static string[] Pickers => [.. Families.SelectMany(family => family)];

    public bool IsPicking => game.IsOpen<UICharacterEquipPresenter>() || game.IsOpen<UICharacterSigilPresenter>();

    public bool HasCells => (IsPicking || game.IsOpen<UICharacterListPresenter>()) && Cells().Count > 0;

    /// <summary>Whether a character's sheet stands settled in front, with no picker over it.</summary>
    public bool IsOnASheet => game.IsOpen<UICharacterDetailPresenter>() && !IsPicking && UIController.Find() is { IsSettled: true };

    /// <summary>Taps one of the cells that show: a character of the list, or a piece or sigil of a picker.</summary>
    public void TapACell(Action<string> remember)
    {
        var cells = Cells();
        if (cells.Count > 0)
        {
            var chosen = cells[random.Next(cells.Count)];
            remember($"at {chosen}");
            game.Tap(chosen);
        }
    }

    /// <summary>
    /// Gives one slot a piece or a sigil, backs out at once while the change is on its way, and offers the same one to another slot of
    /// the same kind (the same slot of the next character, where a kind has one). Says whether the first picker was left so.
    /// </summary>
    public bool PickTwiceInAHurry(Action<string> remember)
    {
        var family = Families[random.Next(Families.Length)];
        var slot = family[random.Next(family.Length)];
        if (!TapWhenShown(slot) || !Await(() => IsPicking && UIController.Find() is { IsSettled: true }) || Cells() is not { Count: > 0 } cells)
        {
            return false;
        }

        var cell = cells[random.Next(cells.Count)];
        game.Tap(cell);
        var latency = game.Server.Latency;
        game.Server.Latency = double.Max(latency, SlowLineSeconds * (1 + random.NextDouble()));
        try
        {
            if (!TapWhenShown("equipButton"))
            {
                return false;
            }

            game.Step();
            if (!game.Server.IsBusy)
            {
                return false;
            }

            remember($"gives {slot} {cell}, and leaves the picker with the change on its way");
            for (var waited = 0.0; IsPicking && waited < PatienceSeconds; waited += RetapSeconds)
            {
                if (game.CanTap("backButton"))
                {
                    game.Tap("backButton");
                }

                game.StepSeconds(RetapSeconds);
            }

            var others = family.Where(each => each != slot).ToList();
            if (others.Count == 0 && game.CanTap("nextButton"))
            {
                game.Tap("nextButton");
            }

            var second = others.Count == 0 ? slot : others[random.Next(others.Count)];
            if (TapWhenShown(second) && TapWhenShown(cell))
            {
                remember($"at once gives {second} {cell} too");
                TapWhenShown("equipButton");
            }

            return true;
        }
        finally
        {
            game.Server.Latency = latency;
        }
    }

    private bool Await(Func<bool> condition)
    {
        for (var waited = 0.0; waited < PatienceSeconds; waited += game.FrameSeconds)
        {
            if (condition())
            {
                return true;
            }

            game.Step();
        }

        return false;
    }

    private bool TapWhenShown(string name)
    {
        if (!Await(() => game.CanTap(name)))
        {
            return false;
        }

        game.Tap(name);
        return true;
    }

    private List<string> Cells() =>
    [
        .. Scenes.Components<Control>().Where(control => control.Interactable && control.Object.Name.StartsWith(Cell, StringComparison.Ordinal))
            .Select(control => control.Object.Name).Distinct().Where(game.CanTap),
    ];
}
