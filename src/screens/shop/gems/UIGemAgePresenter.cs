namespace Tavren.Screens.Shop;

/// <summary>Asks once for the year and month of birth, and then opens the gem store.</summary>
public sealed class UIGemAgePresenter(bool isModal) : DialogPresenter<UIGemAgeView>("UIBase/UIGemAge")
{
    private bool isSent;

    protected override void Bind()
    {
        view.closeButton.Object.IsActive = !isModal;
        if (!isModal)
        {
            CloseOn(view.closeButton);
        }

        OnTap(view.cancelButton, () => Close());
        OnTap(view.okButton, Confirm);
    }

    // The server refuses a month that has not begun, and its refusal sends the player back to the title, so it is caught here first.
    private int? ParseBirthYm(string entry) =>
        entry.Length == UIGemAgeView.DIGITS && entry.All(char.IsAsciiDigit) && int.Parse(entry) is var birthYm
        && PostPlayerBirthdayParam.IsValid(birthYm, Controller.Platform.Clock.Now)
            ? birthYm
            : null;

    private async Task Confirm()
    {
        var entry = view.birthYmInput.Text;
        if (ParseBirthYm(entry) is not { } birthYm)
        {
            Stack.AddFront(new UIDialogPresenter("エラー", entry == "" ? "生年月を入力してください" : "生年月が不正です"));
        }
        else if (!isSent)
        {
            await Register(birthYm);
        }
    }

    private async Task Register(int birthYm)
    {
        isSent = true;
        try
        {
            await Controller.ApiClient.PostPlayerBirthday(new() { birthday = birthYm });
        }
        catch
        {
            isSent = false;
            throw;
        }

        Controller.PlayerManager.SetBirthYm(birthYm);
        Close(() => Stack.AddFront(new UIGemPresenter()));
    }
}
