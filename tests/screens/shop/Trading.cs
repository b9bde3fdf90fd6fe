namespace Tavren.Screens.Tests;

/// <summary>What the tests of the shop, the item box, missions and presents look at and do alike.</summary>
internal static class Trading
{
    public static PlayerManager Manager => GameController.Instance.PlayerManager;

    public static PlayerData Owned => Manager.PlayerData;

    /// <summary>All that a trade can change, in a form that compares by value.</summary>
    public static (int Gold, int Paid, int Free, string Goods) Holdings => (Owned.Gold, Owned.PayedGem, Owned.FreeGem, string.Join(
        ' ',
        Owned.Items.Where(item => item.Quantity > 0).Select(item => $"{item.ItemCode}x{item.Quantity}")
            .Concat(Owned.Equipments.Select(piece => $"e{piece.Id}")).Concat(Owned.Sigils.Select(sigil => $"s{sigil.Id}")).Order()));

    public static void FillUp<T>(List<T> records, int count) => records.AddRange(Enumerable.Repeat(records[0], count - records.Count));

    extension(HeadlessGame game)
    {
        /// <summary>Checks what the front dialog says, and closes it.</summary>
        public void Acknowledge(string message)
        {
            Assert.Contains(message, game.Screen<UIDialogPresenter>().view.messageText.Text);
            game.Use("okButton");
        }

        /// <summary>Taps a control whenever it can be reached, for some seconds.</summary>
        public void Hammer(string name, double seconds = 1.5)
        {
            for (var end = Time.Real.Seconds + seconds; Time.Real.Seconds < end; game.Step(3))
            {
                if (game.CanTap(name))
                {
                    game.Tap(name);
                }
            }
        }

        public void AssertServerAgrees()
        {
            var held = Holdings;
            using var again = game.Restart().GoHome();
            Assert.Equal(held, Holdings);
        }
    }
}
