/*
 * Runs the present box. A row's button leads to Accept and the bulk button to AcceptAll; both ask
 * MayAccept first and report success only after the view model's call has completed. A request
 * that throws skips that report.
 */
namespace Tavren.Screens.Shop;

/// <summary>The present box.</summary>
public sealed class UIPresentPresenter() : DialogPresenter<UIPresentView>("UIBase/UIPresent")
{
    private readonly PresentViewModel viewModel = new();

    protected override void Bind()
    {
        var rows = new RowList<PresentData>(view.scroller, UIPresent_ListCellView.Template, present => Accept(present).Detach());
        Watch(viewModel.ListProperty, presents =>
        {
            rows.Show(presents);
            // Presents already accepted count here too, so AcceptAll still has to check for
            // waiting ones.
            view.allAcceptButton.Interactable = presents.Count > 0;
        });
        CloseOn(view.backButton);
        OnTap(view.allAcceptButton, AcceptAll);
    }

    /// <summary>Tells the player when one of them has no room.</summary>
    private static bool MayAccept(IEnumerable<PresentData> presents)
    {
        var player = Controller.PlayerManager;
        if (player.IsTrading)
        {
            return false;
        }

        // Stops at the first kind without room, and that one kind blocks the whole batch: with
        // gold, a full item kind and a full sigil kind, only the item kind is named and nothing is
        // accepted.
        var fullKind = presents.Select(present => player.PlayerData.FullKind(present.Type)).FirstOrDefault(kind => kind is not null);
        if (fullKind is not null)
        {
            Stack.AddFront(new UIDialogPresenter("エラー", $"{fullKind}の所持数がいっぱいのため受け取れません。"));
        }

        return fullKind is null;
    }

    private static void ShowAccepted() => Stack.AddFront(new UIDialogPresenter("受け取り完了", "プレゼントを受け取りました。"));

    private async Task Accept(PresentData present)
    {
        if (MayAccept([present]))
        {
            await viewModel.Accept(present);
            ShowAccepted();
        }
    }

    private async Task AcceptAll()
    {
        if (viewModel.Waiting.Count == 0)
        {
            ToastUtil.Toast("プレゼントがありません");
        }
        else if (MayAccept(viewModel.Waiting))
        {
            await viewModel.AcceptAll();
            ShowAccepted();
        }
    }
}
