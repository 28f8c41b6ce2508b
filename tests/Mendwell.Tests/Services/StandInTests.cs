/*
 * Checks the services that stand in for real ones, as a player meets them: videos, the consent
 * form, the checkout, the banner and the settings file that controls them. Most tests start from
 * InSettings, which writes that file, launches the game and opens the settings screen. A test can
 * then change how a service behaves during the run with Service and a ServiceMode.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Input;
using Mendwell.Engine.Scene;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Game.Services;
using Mendwell.Piloting;
using Mendwell.StandIns;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Services;

public sealed class StandInTests
{
    [Fact]
    public void A_video_pauses_the_game_keeps_its_keys_and_unlocks_its_screen_afterwards()
    {
        using var game = InSettings();
        var paid = 0;
        var screen = game.Find<VQLayer>();
        screen.Add(Kit.VideoButton(Texts.Ok, () => paid++));

        game.StartVideo("Video").Wait(1);
        Assert.True(game.Run.IsPaused && screen.m_bLock);
        // Escape belongs to the video: it ends unpaid, while the settings screen below stays open
        // and takes input again.
        game.Key(Key.Escape).Wait(2);
        Assert.Equal((0, false, true), (paid, game.Run.IsPaused, screen.TakesInput));

        game.WatchVideo("Video");
        Assert.Equal((1, true), (paid, screen.TakesInput));

        foreach (var mode in new[] { ServiceMode.CloseEarly, ServiceMode.Fail })
        {
            // The mode changes only once the button can be tapped, so that it bears on the showing
            // of a video that is already there.
            game.WaitUntil(() => game.CanTap("Video"), "a video").Service("ads", mode).Tap("Video").Wait(3);
            Assert.Equal((1, true), (paid, screen.TakesInput));
        }
    }

    [Fact]
    public void Consent_is_passed_on_as_chosen_and_a_withdrawal_stops_the_log()
    {
        using var game = InSettings("""{ "consentRequired": true }""");
        // Logs an event under a name used nowhere else and looks for it in the file; no file
        // counts as not logged.
        bool IsLogged(string name)
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter(name, 1);
            var file = Path.Combine(game.DataDirectory, AnalyticsLog.FileName);
            return File.Exists(file) && File.ReadAllText(file).Contains(name, StringComparison.Ordinal);
        }

        game.WaitFor("ConsentForm");
        Assert.False(IsLogged("unasked"));
        game.Tap("Allow");
        Assert.True(IsLogged("allowed"));

        // The restart shows that the choice can still be withdrawn in a later session.
        game.Quit().Start().Open(LayerType.KSetLayer).Tap("Privacy Settings").WaitFor("ConsentForm").Tap("Decline");
        Assert.False(IsLogged("withdrawn"));
        // The last word of an adapter's line is the consent it was told: three times True, then
        // three times False.
        Assert.Equal(
            ["True", "True", "True", "False", "False", "False"],
            game.LogLines.Where(line => line.Contains("Adapter", StringComparison.Ordinal)).Select(line => line.Split(' ')[^1]));

        game.Service("network", ServiceMode.Fail).Tap("Privacy Settings").Wait(0.5f)
            .ExpectText("Please check your network and try again.");
    }

    /// <summary>
    /// In the stalled case Confirm brings no answer and the dialog must stay open, so that Cancel
    /// can still end it.
    /// </summary>
    [Theory]
    [InlineData(ServiceMode.Ok, "Confirm", CheckoutResult.Confirmed)]
    [InlineData(ServiceMode.Ok, "Cancel", CheckoutResult.Cancelled)]
    [InlineData(ServiceMode.Fail, "Confirm", CheckoutResult.Failed)]
    [InlineData(ServiceMode.Stall, "Confirm Cancel", CheckoutResult.Cancelled)]
    public void The_checkout_answers_exactly_once(ServiceMode mode, string taps, CheckoutResult expected)
    {
        using var game = InSettings().Service("checkout", mode);
        List<CheckoutResult> answers = [];
        Run.Service<ICheckout>().Buy(new CheckoutOffer("gold", "$1.99", [new("look/icons#coin", "500")]), answers.Add);

        Array.ForEach(taps.Split(' '), button => game.WaitFor("Checkout").Tap(button).Wait(1));
        // Lets a stalled purchase go through late; the list below would then hold a second answer.
        game.Service("checkout", ServiceMode.Ok).Wait(1);

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void The_banner_steps_aside_for_a_control()
    {
        // Gives the services the same 11 seconds as ServicesFixture.Launch before the first
        // request.
        using var game = InSettings().Wait(11);
        VQADHelper.ShowBanner();
        Assert.Empty(game.Wait(1).FindAll("Banner"));

        // With the scrolling list out of the way, the place at the bottom is free and the banner
        // may appear.
        game.Find<Mendwell.Engine.Ui.ScrollView>().Active = false;
        // The stage has its origin in the centre and its lower edge at minus half its height, so
        // the banner's top lies one banner height above that edge.
        Assert.Equal(VQADHelper.BannerHeight - (Stage.Height / 2), game.Wait(1).Find("Banner").WorldBounds.Max.Y);
    }

    [Fact]
    public void The_banner_steps_aside_for_words()
    {
        using var game = Pilot.Start(Profiles.Regular).Settle().Wait(11);
        VQADHelper.ShowBanner();
        Assert.Single(game.Wait(3).FindAll("Banner"));

        // Puts a text low on the screen, where the banner lies; a plain text must drive it away
        // just as a control does.
        game.Find<Game.Home.HomeLayer>().Add(new TextEx("30", Lettering.Body()) { Y = -590 });
        Assert.Empty(game.Wait(1).FindAll("Banner"));
    }

    [Fact]
    public void The_settings_open_the_configured_addresses()
    {
        using var game = InSettings(
            """{ "publisher": { "webSite": "https://example.org/", "supportMail": "help@example.org" } }""");

        game.Tap("privacy").Tap("terms").Tap("support");

        Assert.Equal(
            ["https://example.org/PrivacyPolicy.html", "https://example.org/TermsOfUse.html"], game.Device.OpenedUrls[..2]);
        // The body begins with two encoded line breaks; what follows them is not compared.
        Assert.StartsWith(
            $"mailto:help@example.org?subject=Mendwell{GameInfo.Version}%20Support&body=%0A%0A", game.Device.OpenedUrls[2]);
    }

    [Theory]
    [InlineData("terms")]
    [InlineData("support")]
    public void A_row_without_an_address_says_so_over_itself(string row)
    {
        using var game = InSettings();
        // Scrolls the list first, so the notice has to follow where the row is now, not where it
        // was laid out.
        game.Wait(1).Drag("vibration", "384,100").Wait(1).Tap(row);

        // Nearer its own row than any other, from the moment it has popped in until it fades.
        foreach (var wait in (float[])[0.15f, 0.8f])
        {
            var notice = game.Wait(wait).Find<TextTipsLayer>().WorldBounds.Center.Y;
            // Compares the vertical centres of the visible rows with that of the notice, here 0.15
            // and then 0.95 seconds after the tap.
            var nearest = game.Visible.OfType<SetItem>().MinBy(item => Math.Abs(item.WorldBounds.Center.Y - notice));
            Assert.Equal(row, nearest?.Name);
            game.ExpectText("No address has been set for this.");
        }
    }

    /// <summary>
    /// The second case is sound JSON, but its null must not replace the default publisher.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "publisher": null }""")]
    public void A_damaged_settings_file_leaves_the_defaults(string json)
    {
        using var game = InSettings(json);

        // Without a web site the terms have nothing to open, while the privacy policy falls back
        // to a screen within the game.
        game.Tap("terms").Wait(0.2f).ExpectText("No address has been set for this.").Tap("privacy").WaitFor("PrivacyLayer");
    }

    [Fact]
    public void An_entry_that_cannot_be_read_is_named_in_the_log_and_left_out_alone()
    {
        using var game = InSettings("""
            {
              "modes": { "ads": "sometimes", "checkout": "fail" },
              "consentRequired": "yes",
              "paidValues": { "rewarded": 20000, "banner": "plenty" },
              "unfilledUnits": ["mendwell-rewarded", 7],
              "publisher": { "webSite": "https://example.org/" },
            }
            """);

        var settings = ServiceSettings.Current;
        // The unreadable mode for ads is dropped, and the checkout mode beside it still counts.
        Assert.Equal(new Dictionary<ServiceName, ServiceMode> { [ServiceName.Checkout] = ServiceMode.Fail }, settings.Modes);
        Assert.Equal((false, 20000, 300), (settings.ConsentRequired, settings.PaidValues.Rewarded, settings.PaidValues.Banner));
        // The list in the file replaces the default one, and only its unreadable second item is
        // missing.
        Assert.Equal(["mendwell-rewarded"], settings.UnfilledUnits);
        Assert.Equal("https://example.org/", settings.Publisher.WebSite);
        Assert.Equal(
            [
                "line 2, column 21: modes.ads is \"sometimes\", but it can only be one of ok, fail, stall, closeEarly.",
                "line 3, column 22: consentRequired is \"yes\", but it can only be true or false.",
                "line 4, column 48: paidValues.banner is \"plenty\", but it can only be a whole number.",
                "line 5, column 42: unfilledUnits[1] is 7, but it can only be a text in double quotes.",
            ],
            game.LogLines.Where(line => line.Contains(ServiceSettings.FileName, StringComparison.Ordinal))
                .Select(line => line[(line.IndexOf(", line", StringComparison.Ordinal) + 2)..].Replace(" It is left out.", "")));
    }

    /// <summary>
    /// The first two files do not parse, so even the good "ads" entry of the second is not used. In
    /// the fourth, column 37 counts characters; counting the two bytes of the ü would give 38.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not JSON: it goes wrong at line 1, column 3. None of it is used.")]
    [InlineData("{\n  \"modes\": { \"ads\": \"ok\" },\n  \"publisher\": { \"webSite\": 1,", "is not JSON: it goes wrong at line 3,")]
    [InlineData("[1, 2]", ", line 1, column 1: the file is [1,2], but it can only be an object in braces. None of it is used.")]
    [InlineData("{ \"modes\": { \"büro\": \"ok\", \"cloud\": \"sometimes\" } }", ", line 1, column 37: modes.cloud is \"sometimes\", but it can only be one of ok, fail, stall, closeEarly.")]
    [InlineData("{ \"modes\": { \"mail\": \"ok\" } }", ", line 1, column 22: modes.mail is not one of the entries that modes can have, which are network, ads, checkout,")]
    public void A_settings_file_that_cannot_be_read_is_described_by_place_and_in_its_own_words(string json, string told)
    {
        using var game = InSettings(json);

        // Takes the last line, because the unknown name "büro" is reported on its own before the
        // entry that the fourth case is about.
        var line = game.LogLines.Last(line => line.Contains(ServiceSettings.FileName, StringComparison.Ordinal));
        Assert.Contains(told, line, StringComparison.Ordinal);
        // A message must not contain the program's own type names, which mean nothing to whoever
        // edits the file.
        Assert.DoesNotContain("Mendwell.", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_settings_file_reads_as_it_is_written_by_hand()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(Path.Combine(folder.Path, ServiceSettings.FileName), """
            {
              // Comments and trailing commas are allowed.
              "modes": { "network": "ok", "signIn": "closeEarly", "ads": "stall", },
              "consentRequired": true,
              "cloudFolder": "/shared/profiles",
              "paidValues": { "rewarded": 20000 },
              "remoteConfig": { "RankChallenge": false },
            }
            """);

        var settings = ServiceSettings.Load(folder.Path);

        Assert.Equal(
            new Dictionary<ServiceName, ServiceMode>
            {
                [ServiceName.Network] = ServiceMode.Ok,
                [ServiceName.SignIn] = ServiceMode.CloseEarly,
                [ServiceName.Ads] = ServiceMode.Stall,
            },
            settings.Modes);
        Assert.Equal((true, "/shared/profiles"), (settings.ConsentRequired, settings.CloudFolder));
        // Naming one paid value leaves the others at their defaults, here 6000 for interstitials.
        Assert.Equal((20000, 6000), (settings.PaidValues.Rewarded, settings.PaidValues.Interstitial));
        Assert.Equal("False", settings.RemoteConfig["RankChallenge"].ToString());
        // The file does not mention this list, so the default one remains; it is sorted because
        // its order does not matter here.
        Assert.Equal(["R-M-2-1", "R-M-2-2"], settings.UnfilledUnits.Order());
    }

    /// <summary>
    /// The file has to be there before Start, which reads it. The empty object leaves the defaults
    /// in force.
    /// </summary>
    private static Pilot InSettings(string settings = "{}")
    {
        var game = new Pilot();
        File.WriteAllText(Path.Combine(game.DataDirectory, ServiceSettings.FileName), settings);
        return game.Prepare(Profiles.Regular).Start().Open(LayerType.KSetLayer);
    }
}
