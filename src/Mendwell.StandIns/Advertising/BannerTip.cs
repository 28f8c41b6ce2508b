/*
 * Shows a banner as a strip on the stage root, which exists only between Show and Hide.
 */
namespace Mendwell.StandIns;

internal sealed class BannerTip(string unit, long paidMicros) : TipAd(unit, paidMicros), IBannerAd
{
    private BannerStrip? _strip;

    public override void Show()
    {
        if (_strip is null)
        {
            // Above the game and under any provider's screen.
            var root = Run.Current.Stage.Root;
            // Counts the children before the first overlay: with three, the strip moves to index
            // 3, just under that overlay.
            var lowestOverlay = root.Children.TakeWhile(child => child is not Overlay).Count();
            _strip = root.Add(new BannerStrip(ReportImpression));
            _strip.SiblingIndex = lowestOverlay;
        }
    }

    public void Hide()
    {
        _strip?.Destroy();
        _strip = null;
    }

    public override void Destroy()
    {
        base.Destroy();
        Hide();
    }
}
