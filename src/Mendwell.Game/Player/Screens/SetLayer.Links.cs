using System.Runtime.InteropServices;

namespace Mendwell.Game.Player;

// The rows that lead out of the game: the publisher's pages and the support mailbox.
public sealed partial class SetLayer
{
    private static PublisherSettings Publisher => Run.Service<PublisherSettings>();

    private static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    private static string SupportReport() =>
        "\n\n\n\nThe following information is valuable for us to analyze and solve your issues.Please keep it.\n "
        + $" Game Version:{GameInfo.Version}\n"
        + $"Device info:{Run.Current.Device.Model}Desktop\n"
        + $"OS info:{RuntimeInformation.OSDescription}\n"
        + $"CPU info:{RuntimeInformation.ProcessArchitecture}\n"
        + $"GPU info:{Run.Current.Device.GraphicsInterface}\n"
        + $"Language info:{Run.Current.Device.Culture.EnglishName}\n";

    private void PrivacyItemAction()
    {
        if (Publisher.WebSite.Length == 0)
        {
            LayerManagement.Instance.Open<PrivacyLayer>(
                PrivacyLayer.TemplatePath, nameof(PrivacyLayer), this, layer => layer.Init());
        }
        else
        {
            OpenPage("PrivacyPolicy.html");
        }
    }

    private void TtermsItemAction() => OpenPage("TermsOfUse.html");

    private void SupportItemAction() =>
        SendEmail(
            Publisher.SupportMail,
            MyEscapeURL($"{GameInfo.ShortName}{GameInfo.Version} Support"),
            MyEscapeURL(SupportReport()));

    private void SendEmail(string mailAddress, string subject, string content) =>
        OpenAddress(mailAddress, $"mailto:{mailAddress}?subject={subject}&body={content}");

    private void OpenPage(string page) => OpenAddress(Publisher.WebSite, $"{Publisher.WebSite.TrimEnd('/')}/{page}");

    private void OpenAddress(string setting, string url)
    {
        if (setting.Length == 0)
        {
            TextTipsLayer.ShowTips(this, Texts.NoAddress);
        }
        else if (!Run.Current.Device.OpenUrl(url))
        {
            TextTipsLayer.ShowTips(this, Texts.AddressNotOpened);
        }
    }

    private void ShowTips(string tipsStr) => TextTipsLayer.ShowTips(this, tipsStr);
}
