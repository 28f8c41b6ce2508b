/*
 * Plays a loaded tip as a full-screen page, or reports that it could not be shown.
 */
namespace Mendwell.StandIns;

internal sealed class FullScreenTip(string unit, bool isRewarded, long paidMicros) : TipAd(unit, paidMicros)
{
    public override void Show()
    {
        // Cleared before the posted work runs, so each load serves one showing, even one that
        // fails.
        IsLoaded = false;
        Run.Current.Post(() =>
        {
            // What has loaded plays even while the network is down or slow.
            var mode = ServiceSettings.Current.Modes.GetValueOrDefault(ServiceName.Ads);
            if (mode == ServiceMode.Fail || Run.Current.IsPaused)
            {
                ReportFailureToShow();
                return;
            }

            // Without a reward callback, the screen has no reward to report.
            new TipScreen(Unit, isRewarded ? ReportReward : null, ReportClose)
            {
                ClosesEarly = mode == ServiceMode.CloseEarly,
            }.Open();
            ReportImpression();
        });
    }
}
