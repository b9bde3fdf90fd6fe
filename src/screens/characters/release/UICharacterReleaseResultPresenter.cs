namespace Tavren.Screens.Characters;

/// <summary>Presents a character who has just joined. It can be closed only after its performance.</summary>
public sealed class UICharacterReleaseResultPresenter : UIPresenter<UICharacterReleaseResultView>
{
    private static readonly TimeSpan PERFORMANCE = TimeSpan.FromSeconds(5);

    private readonly int code;
    private readonly Action? action;

    /// <param name="action">Runs as the player closes it.</param>
    public UICharacterReleaseResultPresenter(int code, Action? action = null)
        : base("UIBase/UICharacterReleaseResult", UIGroup.Dialog)
    {
        (this.code, this.action) = (code, action);
        Controller.SetReleaseCharacter(code);
    }

    protected override void Bind()
    {
        view.Perform(Controller.CharacterMasterDao.FindByCode(code), Controller.SoundManager);
        view.closeButton.Object.IsActive = false;
        Watch(Observable.Timer(PERFORMANCE), _ => view.closeButton.Object.IsActive = true);
        Watch(view.closeButton.Clicks.Take(1), _ =>
        {
            action?.Invoke();
            Controller.SetReleaseCharacter(0);
            Stack.Remove(this);
        });
    }
}
