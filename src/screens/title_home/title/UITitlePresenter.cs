/*
 * Drives the title screen from the first tap to the login. Bind shows the scenery, fills in the
 * labels and turns a tap on the layer into one chain: the terms check, the start effect, the
 * curtain, then TitleViewModel.Login, which loads the home scene. isInProgress spans that whole
 * chain, so further taps start nothing until it has ended, whether by success, refusal or failure.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The title screen. A tap asks for the terms if they are new to the player, and logs in.</summary>
public sealed class UITitlePresenter() : UIPresenter<UITitleView>("UIBase/UITitle", UIGroup.MainScene)
{
    private const string TERMS_DATE = "TERMS_DATE";
    private const int termsDate = 20220101;
    private const double START_EFFECT_SECONDS = 0.5;

    private readonly TitleViewModel viewModel = new();
    private bool isInProgress;

    private static IPreferences Stored => Controller.Platform.Preferences;

    protected override void Bind()
    {
        root.GetInAncestors<Title>()?.ShowScenery();
        view.versionText.Text = $"Ver. {Application.Version}";
        Watch(viewModel.PlayerIdProperty, id => view.playerIdText.Text = $"ID: {PlayerManager.FormatId(id)}");
        Watch(view.layer.Taps.Throttled().Where(_ => !isInProgress), _ => LoginAndConfirmTermsIfRequired().Detach());
        OnTap(view.menuButton, () => Stack.AddFront(new UITitleMenuPresenter()));
        OnTap(view.testButton, () => Stack.AddFront(new UITitleTestPresenter()));
    }

    /// <summary>
    /// Raising termsDate makes the number stored by an earlier agreement too small, so those
    /// players are asked again at their next tap.
    /// </summary>
    private static bool RequiredCofirmTerms() => Stored.GetInt(TERMS_DATE) < termsDate;

    private static Task<bool> ConfirmTerms()
    {
        var dialog = new UITermsDialogPresenter();
        Stack.AddFront(dialog);
        return dialog.WaitAgree();
    }

    private async Task LoginAndConfirmTermsIfRequired()
    {
        isInProgress = true;
        try
        {
            if (!RequiredCofirmTerms() || await ConfirmTerms())
            {
                await Login();
            }
        }
        finally
        {
            isInProgress = false;
        }
    }

    private async Task Login()
    {
        // Reached only once the terms are agreed to or already up to date, so a refusal stores
        // nothing and the next tap asks again.
        Stored.Set(TERMS_DATE, termsDate);
        Controller.SoundManager.Play(SE.GameStart);
        view.touchTextAnimator.SetTrigger("Tap");
        await Wait.Seconds(START_EFFECT_SECONDS, root.DestroyToken);
        await UIAnimateUtil.CloseScreenCurtain(view.curtain);
        try
        {
            await viewModel.Login();
        }
        catch when (!root.IsDestroyed)
        {
            // The screen is still there, so without this the player would be left facing a closed
            // curtain. The rethrow passes the failure on, and the caller's finally lets the next
            // tap through.
            await UIAnimateUtil.OpenScreenCurtain(view.curtain);
            throw;
        }
    }
}
