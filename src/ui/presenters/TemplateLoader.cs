using System.Collections;
using Lumo;

namespace Tavren.UI;

/// <summary>Takes screens' templates from the game's catalogue, and tells the player when one is missing.</summary>
public sealed class TemplateLoader : ITemplateLoader
{
    /// <summary>The templates whose absence is not reported: the report itself needs some of them.</summary>
    private static readonly string[] blackList =
    [
        "UIBase/UICharacterReleaseResult",
        "UIBase/UICharacterDetailRankResult",
        "UIBase/UIVersionErrorDialog",
        "UIBase/UIErrorDialog",
        "UIBase/UIAuthentication",
        "UIBase/UISystem",
        FadeCreator.TEMPLATE,
    ];

    public IEnumerator Load(string path, TemplateReceiver receiver)
    {
        // Whoever opens a screen may go on setting it up for the rest of the frame.
        yield return null;
        receiver.template = Game.Current.Catalogue.HasTemplate(path) ? Template.At(path) : null;
        if (blackList.Contains(path))
        {
            yield break;
        }

        var status = receiver.template is null ? "Failed" : "Succeeded";
        Log.Info($"handle.Completed status={status}");
        if (receiver.template is null)
        {
            UIController.instance.AddFront(new UIErrorDialogPresenter("通信エラー", "データ取得に失敗しました。\nネットワークを確認してください。", status));
        }
    }

    /// <summary>A template is code, so there is nothing to unload.</summary>
    public void Release(string path, Template? template)
    {
    }
}
