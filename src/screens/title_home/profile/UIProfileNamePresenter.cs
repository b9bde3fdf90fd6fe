/*
 * Lets the player type a name and sends it to the server, closing the dialog only once the request
 * has succeeded. Build lays out the view and hands each control to its field; Bind then fills the
 * input with the current name and ties the button's state to the text. A tap runs Apply, which
 * goes through a ConfigViewModel of the dialog's own.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Changes the player's name. A modal one can be left only by giving a name.</summary>
/// <param name="action">Runs once the server has accepted the name.</param>
public sealed class UIProfileNamePresenter(Action? action = null, bool isModal = false)
    : DialogPresenter<UIProfileNameView>("UIBase/UIProfileName")
{
    private readonly ConfigViewModel viewModel = new();
    private readonly ReactiveProperty<bool> isSent = new();

    protected override void Bind()
    {
        view.closeButton.Object.IsActive = !isModal;
        if (!isModal)
        {
            CloseOn(view.closeButton);
        }

        view.nameInput.Text = viewModel.Player.PlayerData.Name;
        // The button works only while no request is under way and the name holds more than white
        // space, so "" and "  " both turn it off.
        Watch(view.nameInput.Values.CombineLatest(isSent, (name, sent) => !sent && !string.IsNullOrWhiteSpace(name)),
            canApply => view.applyButton.Interactable = canApply);
        OnTap(view.applyButton, Apply);
    }

    private async Task Apply()
    {
        // Set before the await, so that the button is already off while the server is being asked.
        isSent.Value = true;
        try
        {
            await viewModel.SetName(view.nameInput.Text);
        }
        catch
        {
            // A failed request turns the button on again for another try, and the exception goes
            // on to the caller.
            isSent.Value = false;
            throw;
        }

        Close();
        action?.Invoke();
    }
}

/// <summary>The name, and the button that applies it.</summary>
public sealed class UIProfileNameView : DialogFrameView
{
    private const int NameLimit = 10;

    public Button closeButton = null!;
    public TextField nameInput = null!;
    public Button applyButton = null!;

    [Template("UIBase/UIProfileName")]
    public static SceneObject Build()
    {
        var view = new UIProfileNameView();
        return Kit.Dialog(view, width: 960,
            Kit.Title("団長の名前"),
            Kit.CloseButton(out view.closeButton),
            Kit.Text($"名前を{NameLimit}文字以内で入力してください。").Centered(),
            Kit.TextField(out view.nameInput, "名前", NameLimit),
            Kit.Text("名前はアリーナで公開されます。あとから設定で変えられます。", Theme.Text.Caption).Centered(),
            Kit.ButtonRow(Kit.PrimaryButton("決定", out view.applyButton)));
    }
}
