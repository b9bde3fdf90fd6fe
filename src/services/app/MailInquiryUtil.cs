/*
 * Opens a mail to support whose body lists the player, the device, the system and the version.
 * SiteOpener does the opening, or shows why it could not.
 */
namespace Tavren.Services;

/// <summary>Prepares a mail to support that says whose game it is about.</summary>
public static class MailInquiryUtil
{
    private const string CAUTION_STATEMENT = "----以下は編集しないでください----";

    public static void OpenMailer()
    {
        var platform = Platform.Current;
        // Escaped, because a space, an ampersand or a line break would break the mailto address.
        var subject = Uri.EscapeDataString($"[{Application.PRODUCT_NAME}]");
        var body = Uri.EscapeDataString(
            $"\n\n{CAUTION_STATEMENT}\n\n"
            + $"Player ID: {PlayerManager.FormatId(PlayerManager.LoadPlayerId())}\n"
            + $"Device   : {platform.Device.Model}\n"
            + $"OS       : {platform.Device.OperatingSystem}\n"
            + $"App Ver. : {Application.Version}\n");
        var address = platform.Settings.SupportMail;
        // An empty support address becomes null, which makes SiteOpener report the missing
        // setting.
        SiteOpener.OpenOrExplain(address == "" ? null : $"mailto:{address}?subject={subject}&body={body}", "お問い合わせ先のアドレス");
    }
}
