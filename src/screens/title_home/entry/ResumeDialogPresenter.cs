namespace Tavren.Screens.TitleHome;

/// <summary>Asks whether to take up something that the server still holds as unfinished. Its opener removes it.</summary>
public abstract class ResumeDialogPresenter(string templatePath) : DialogPresenter<ResumeDialogView>(templatePath)
{
    private readonly TaskCompletionSource<bool> answer = new();

    /// <summary>The first press decides. It may be asked before the dialog has loaded.</summary>
    public Task<bool> ConfirmResume() => answer.Task;

    protected override void Bind() => Watch(
        Observable.Merge(view.resumeButton.Clicks.Select(_ => true), view.cancelButton.Clicks.Select(_ => false)).Take(1),
        answer.SetResult);
}

/// <summary>The question about a pending run. Giving up a run whose return was paid for still brings its haul home.</summary>
public sealed class UIHome_DungeonContinuePresenter(bool isReturnPaid = false) : ResumeDialogPresenter("UIBase/UIHome_DungeonContinue")
{
    protected override void Bind()
    {
        base.Bind();
        view.warningText.Text = isReturnPaid ? ResumeDialogView.PaidReturnWarning : ResumeDialogView.LossWarning;
    }
}

/// <summary>The question about a pending arena match.</summary>
public sealed class UIHome_ArenaContinuePresenter() : ResumeDialogPresenter("UIBase/UIHome_ArenaContinue");
