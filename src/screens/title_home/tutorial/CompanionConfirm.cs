/*
 * Shows the tapped character and asks for a final yes or no. Build returns the dialog inactive,
 * with an empty picture and text, and Ask fills them in and shows it. The answers leave through
 * CharacterConfirmOkButton and Refusals, and closing the dialog again is up to whoever listens to
 * them.
 */
using Tavren.Characters;

namespace Tavren.Screens.TitleHome;

/// <summary>Asks once more before a companion is chosen for good.</summary>
public sealed class CompanionConfirm : DialogFrameView
{
    public Button CharacterConfirmOkButton = null!;

    private Button CharacterConfirmCloseButton = null!;
    private Button CharacterConfirmCancelButton = null!;
    private Image CharacterConfirmImage = null!;
    private Label CharacterConfirmText = null!;

    /// <summary>
    /// The close and the cancel button mean the same, so they are merged and a listener handles one
    /// refusal.
    /// </summary>
    public Observable<Unit> Refusals => CharacterConfirmCloseButton.Clicks.Merge(CharacterConfirmCancelButton.Clicks);

    public static SceneObject Build(out CompanionConfirm view)
    {
        view = new CompanionConfirm();
        return Kit.Dialog(view, width: 920,
                Kit.Title("この仲間にしますか？"),
                Kit.CloseButton(out view.CharacterConfirmCloseButton),
                Kit.Showcase(out view.CharacterConfirmImage, 256),
                Kit.Text(out view.CharacterConfirmText, "", Theme.Text.Strong).Centered(),
                Kit.ButtonRow(
                    Kit.SecondaryButton("選びなおす", out view.CharacterConfirmCancelButton),
                    Kit.PrimaryButton("決定", out view.CharacterConfirmOkButton)))
            .Named("CharacterConfirm").Inactive();
    }

    /// <summary>
    /// One dialog serves for any character, as each call overwrites the last one's picture and
    /// text. The right side is worked out before anything is assigned, so the dialog is not shown
    /// if that throws.
    /// </summary>
    public void Ask(CharacterMaster master) => (Object.IsActive, CharacterConfirmImage.Sprite, CharacterConfirmText.Text) =
        (true, Sprite.At(master.Icon), $"{master.CharacterName}を解放します。");
}
