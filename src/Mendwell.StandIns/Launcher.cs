using Mendwell.Game.Shell;

namespace Mendwell.StandIns;

/// <summary>How every host starts the game: with the local providers behind its ports.</summary>
public static class Launcher
{
    /// <param name="run">A run that has not begun.</param>
    /// <param name="settings">By default, those of the run's data folder.</param>
    public static void Start(Run run, ServiceSettings? settings = null)
    {
        run.Enter();
        Provide(settings ?? ServiceSettings.Load(run.DataDirectory));
        GameBgLayer.Launch();
    }

    /// <summary>Puts the local providers behind the ports of the current run.</summary>
    public static void Provide(ServiceSettings settings)
    {
        Run.Provide(settings);
        Run.Provide(settings.Publisher);

        var ads = new TipNetwork();
        Run.Provide<IPrimaryAdNetwork>(ads);
        Run.Provide<INativeAdLibrary>(ads);
        Run.Provide<IAdNetwork<uint>>(ads);
        Run.Provide<IAdNetwork<string>>(ads);
        Run.Provide<IConsentService>(new LocalConsent());
        Run.Provide<IMediationAdapters>(new LoggedAdapters());

        Run.Provide<ICheckout>(new LocalCheckout());
        Run.Provide<IReviewService>(new LocalReviews());
        Run.Provide<IAnalytics>(new AnalyticsLog());
        Run.Provide<IOnlineServices>(new LocalOnlineServices());

        var accounts = new LocalAccounts();
        Run.Provide<IAccountService>(accounts);
        Run.Provide<ICloudDatabase>(new LocalCloud(accounts));
        Run.Provide<IStoryPackages>(new HttpStoryPackages());
    }
}
