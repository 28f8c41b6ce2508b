using System.Runtime.InteropServices;

namespace Mendwell.Game.Player;

// The rows that lead out of the game: the publisher's pages and the support mailbox.
public sealed partial class SetLayer
{
    private const string PrivacyRow = "privacy";
    private const string TermsRow = "terms";
    private const string SupportRow = "support";
    private const float NoticeDrop = 85;
    private const float NoticeLowest = 180;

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
            OpenPage("PrivacyPolicy.html", PrivacyRow);
        }
    }

    private void TtermsItemAction() => OpenPage("TermsOfUse.html", TermsRow);

    private void SupportItemAction() =>
        SendEmail(
            Publisher.SupportMail,
            MyEscapeURL($"{GameInfo.ShortName}{GameInfo.Version} Support"),
            MyEscapeURL(SupportReport()));

    private void SendEmail(string mailAddress, string subject, string content) =>
        OpenAddress(mailAddress, $"mailto:{mailAddress}?subject={subject}&body={content}", SupportRow);

    private void OpenPage(string page, string row) =>
        OpenAddress(Publisher.WebSite, $"{Publisher.WebSite.TrimEnd('/')}/{page}", row);

    // What a row that leads out has to say rises from that row, so that it cannot be taken for the answer of another.
    private void OpenAddress(string setting, string url, string row)
    {
        if (setting.Length == 0)
        {
            TextTipsLayer.ShowTips(this, Texts.NoAddress, NoticePlaceOf(row));
        }
        else if (!Run.Current.Device.OpenUrl(url))
        {
            TextTipsLayer.ShowTips(this, Texts.AddressNotOpened, NoticePlaceOf(row));
        }
    }

    // A notice rises by more than a row in the second before it fades, so it starts this far below its row to pass
    // over the middle of it; near the foot of the view it starts higher.
    private Vector2 NoticePlaceOf(string row)
    {
        var place = Descendants().OfType<SetItem>().First(item => item.Name == row).WorldPosition - new Vector2(0, NoticeDrop);
        return place with { Y = Math.Max(place.Y, NoticeLowest - (Stage.Height / 2)) };
    }

    private void ShowTips(string tipsStr) => TextTipsLayer.ShowTips(this, tipsStr);
}
