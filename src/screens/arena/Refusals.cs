namespace Tavren.Screens.Arena;

/// <summary>What the arena does with what the server must hear of, when it refuses: the server client has shown the refusal's dialog.</summary>
internal static class Refusals
{
    /// <summary>Without a dialog to wait for, a refusal is tried again after this long, so that nothing asks many times a second.</summary>
    private const double PAUSE_SECONDS = 1;

    /// <summary>
    /// Tries until the server takes it, again each time the player has answered the dialog of a refusal. A dialog that leads back to
    /// the title ends the tries with the lifetime of the screen that waits.
    /// </summary>
    public static async Task<T> TryUntilTaken<T>(Func<Task<T>> attempt, CancellationToken lifetime)
    {
        while (true)
        {
            var shown = Dialogs().ToHashSet();
            try
            {
                return await attempt();
            }
            catch (ApiException)
            {
                var opened = Dialogs().Where(dialog => !shown.Contains(dialog)).ToList();
                await (opened.Count == 0
                    ? Wait.Seconds(PAUSE_SECONDS, lifetime)
                    : Wait.Until(() => !opened.Exists(Dialogs().Contains), lifetime));
            }
        }
    }

    public static Task TryUntilTaken(Func<Task> attempt, CancellationToken lifetime) => TryUntilTaken(
        async () =>
        {
            await attempt();
            return true;
        },
        lifetime);

    private static IEnumerable<UIBase> Dialogs() =>
        UIController.Find()?.Screens.Where(screen => screen is UIDialogPresenter or UIErrorDialogPresenter) ?? [];
}
