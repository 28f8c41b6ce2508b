/*
 * Builds the download dialog and switches its look: the delivery rig and bar while the download
 * runs, the mishap rig and a reason once it fails.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

public sealed partial class DownlAssetLayer
{
    private readonly Rig _delivery = new("services/cloud#delivery");
    private readonly Rig _mishap = new Rig("services/cloud#Error").Inactive();
    private readonly TextEx m_pText_Dec = Kit.Body(Texts.Downloading);
    private readonly ProgressBar _bar = new(Kit.BodyWidth - 20, "green", 52);

    protected override Node Build() =>
        Kit.Dialog(Texts.DownloadTitle, Tone.Blue, onClose: null, _delivery, _mishap, m_pText_Dec, _bar);

    /// <summary>
    /// Takes 0 to 100: 45 fills the bar to 0.45.
    /// </summary>
    private void SetProgress(float percent) =>
        (_bar.Value, _bar.Caption) = (percent / 100, Numbers.Percent(percent, 1));

    /// <summary>
    /// The reason is a text key, and replaces the downloading phrase.
    /// </summary>
    private void ShowFailure(int reason)
    {
        (_delivery.Active, _bar.Active, _mishap.Active, m_pText_Dec.Phrase) = (false, false, true, reason);
        PlaySound(Sounds.Toast);
    }
}
