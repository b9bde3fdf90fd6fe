using System.Net;
using static Tavren.Services.ApiServerError;

namespace Tavren.Services;

/// <summary>Tells the player that a server call failed. The details show only in the development environment.</summary>
internal sealed class ApiErrorDialogs(GameController controller)
{
    public const string NETWORK_ERROR = "通信エラーが発生しました";
    public const string SERVER_ERROR = "サーバーエラーが発生しました";

    private enum DialogType
    {
        Normal,

        /// <summary>The only way out is back to the title.</summary>
        Critical,
    }

    private IDialogs Dialogs => controller.Platform.Dialogs;

    private bool ShowsDetails => controller.Platform.Environment.Type == EnvironmentType.Development;

    public void ShowNetworkError(ApiRequest request, Exception failure)
    {
        if (failure is SaveDataException)
        {
            Dialogs.ShowError("セーブデータエラー", failure.Message, failure.ToString());
            return;
        }

        const string sentence = $"{NETWORK_ERROR}。";
        var errorText = failure.Message;
        var message = ShowsDetails ? $"{sentence}\n\n{errorText}" : sentence;
        Dialogs.ShowError("通信エラー", message, ShowsDetails ? message + request.Describe(sentence, errorText) : "");
    }

    public void ShowServerError(HttpStatusCode status, ApiServerError? error, string errorText, string details)
    {
        var code = error?.Code;
        var title = code is null ? "エラー" : $"エラー ({(int)code})";
        var (type, sentence) = DialogInfo(status, code);
        var message = ShowsDetails ? $"{sentence}\n\n{errorText}\nErrorCode:{code}" : sentence;
        if (type == DialogType.Critical)
        {
            Dialogs.ShowError(title, message, ShowsDetails ? $"{message}{details}\nErrorCode:{code}" : "");
        }
        else
        {
            Dialogs.ShowMessage(title, message, code == ErrorCode.UnknownShopError ? RedisplayShop : null);
        }
    }

    private static (DialogType Type, string Message) DialogInfo(HttpStatusCode status, ErrorCode? code) => (status, code) switch
    {
        (HttpStatusCode.ServiceUnavailable, _) => (DialogType.Critical, "サーバーメンテナンス中です。"),
        (HttpStatusCode.BadRequest, ErrorCode.ExpiredTokenError) => (DialogType.Critical, "日付が変わりました。"),
        (HttpStatusCode.BadRequest, ErrorCode.UnlinkedTokenError) => (DialogType.Critical, "別端末でのログインを検出しました。"),
        (HttpStatusCode.BadRequest, ErrorCode.DataLinkIdError or ErrorCode.DataLinkPassError) =>
            (DialogType.Normal, "IDまたはパスワードが不正です。"),
        (HttpStatusCode.BadRequest, ErrorCode.DataLinkPassLengthError) =>
            (DialogType.Normal, $"パスワードは{PostConfigDatalinkParam.PASSWORD_MIN_LENGTH}文字以上で設定してください。"),
        (HttpStatusCode.BadRequest, ErrorCode.InvalidRequestError) => (DialogType.Critical, "エラーが発生しました。"),
        (HttpStatusCode.BadRequest, ErrorCode.UnknownShopError) => (DialogType.Normal, "商品の有効期限が切れました。"),
        _ => (DialogType.Critical, $"{SERVER_ERROR}。"),
    };

    private void RedisplayShop() => controller.MessageBus.OnNext(EventMessage.ShopRedisplay);
}
