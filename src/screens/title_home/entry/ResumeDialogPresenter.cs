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

/// <summary>The question about a pending run.</summary>
public sealed class UIHome_DungeonContinuePresenter() : ResumeDialogPresenter("UIBase/UIHome_DungeonContinue");

/// <summary>The question about a pending arena match.</summary>
public sealed class UIHome_ArenaContinuePresenter() : ResumeDialogPresenter("UIBase/UIHome_ArenaContinue");
