using Mendwell.Engine.Hosting;
using Mendwell.Game.Services;
using Mendwell.StandIns;
using Mendwell.Tests.Player;

namespace Mendwell.Tests.Services;

/// <summary>A run without screens, whose networks and analytics are fakes.</summary>
public abstract class ServicesFixture : SaveFixture
{
    protected const string Native = "native";
    protected const string Interstitial = "mendwell-interstitial";
    protected const string Video = "mendwell-rewarded";

    protected FakeProviders Providers { get; } = new();

    protected ServiceSettings Settings { get; } = new();

    protected FakeAd[] Loading => [.. Providers.Ads.Where(ad => ad.IsLoading)];

    protected FakeAd Showing => Providers.Ads.Single(ad => ad.IsShowing);

    protected static void Wait(float seconds)
    {
        for (var step = 0; step < MathF.Round(seconds * Run.StepsPerSecond); step++)
        {
            Run.Current.Step();
        }
    }

    /// <summary>Starts the services as the game does, and waits until they take requests.</summary>
    protected void Launch()
    {
        Restart();
        Launcher.Provide(Settings);
        Run.Provide<IPrimaryAdNetwork>(Providers);
        Run.Provide<IAdNetwork<string>>(Providers);
        Run.Provide<IAdNetwork<uint>>(Providers);
        Run.Provide<INativeAdLibrary>(Providers);
        Run.Provide<IAnalytics>(Providers);
        User.InitData();
        VQFirebaseHelper.Instance.InitFirebase();
        VQADHelper.InitAd();
        Wait(11);
    }

    protected void AnswerAll(bool isFilled) => Array.ForEach(Loading, ad => ad.Answer(isFilled));

    /// <summary>Fails every load for a while, and returns the second at which each was made, with its unit.</summary>
    protected List<(int Second, string Unit)> FailFor(int seconds)
    {
        List<(int, string)> loads = [];
        for (var second = 0; second <= seconds; second++, Wait(1))
        {
            while (Loading is [var ad, ..])
            {
                loads.Add((second, ad.Unit));
                ad.Answer(isFilled: false);
            }
        }

        return loads;
    }
}
