/*
 * Plays through the dialogs around the home screen: rating, earning gold and stars, settings,
 * languages, rules and the guide. Each test starts from a settled game of a regular player and
 * opens a dialog through the pilot or the router. Where a dialog would lead on to the shop or to a
 * round, HoldBack catches the request and notes it in _requests. The other tests read visible
 * texts, stored values or what the callbacks reported.
 */
using System.Numerics;
using Mendwell.Engine.Input;
using Mendwell.Engine.Ui;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using Mendwell.StandIns;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Tests.Home;

public sealed class PromptTests : IDisposable
{
    private readonly Pilot _game = Pilot.Start(Profiles.Regular).Settle();
    /// <summary>
    /// Filled by HoldBack, in the order in which the requests arrive.
    /// </summary>
    private readonly List<DataConstant.LayerType> _requests = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(3, "review", 0)]
    [InlineData(5, "ads", 0)]
    [InlineData(5, "network", 0)]
    [InlineData(5, "review", 1)]
    public void A_review_outlives_its_dialog_and_opens_the_store_only_if_it_fails_to_launch(int stars, string failing, int pages)
    {
        // The stalled network keeps the submitted review waiting while the dialog closes. Tapping
        // the first star before the final one also shows that a rating can be changed.
        _game.Service("network", ServiceMode.Stall).Open(KEvaluateLayer).Tap("Star1").Tap($"Star{stars}").Tap("Submit").Settle();
        // The order matters: the network recovers first, and the named service fails after that.
        // When that service is the network itself, the failure replaces the recovery.
        _game.Service("network", ServiceMode.Ok).Service(failing, ServiceMode.Fail).Wait(1);

        Assert.True(UserData.Instance.GetDidShowEvaluationLayer());
        // Only a five-star rating whose review service fails may open a store page. Three stars
        // open none, even with the same failure.
        Assert.Equal(pages, _game.Device.OpenedUrls.Count(url => url.StartsWith("market:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_the_first_refusal_to_earn_gold_leads_to_the_shop_and_agreeing_in_a_round_starts_none()
    {
        HoldBack(KShopLayer, KPlayGame);
        var agreed = 0;
        EarnMoreGoldLayer.m_pCloseActionDlegate.Subscribe(() => agreed++);

        // Opened with 1, as within a round: agreeing is reported to the subscriber but must
        // request nothing.
        _game.Open(KEarnMoreGoldLayer, 1).Tap("OK").Wait(1);
        Assert.Empty(_requests);
        // The first refusal asks for the shop; the second, made with Escape, must ask for nothing.
        // Agreeing afterwards asks for a round, which makes two requests and two agreements in
        // all.
        _game.Open(KEarnMoreGoldLayer).Tap("Close").Wait(1).Open(KEarnMoreGoldLayer).Key(Key.Escape).Wait(1);
        _game.Open(KEarnMoreGoldLayer).Tap("Play");

        Assert.Equal([KShopLayer, KPlayGame], _requests);
        Assert.Equal(2, agreed);
    }

    [Fact]
    public void Earning_stars_stores_the_chosen_draw_mode_and_begins_a_round()
    {
        HoldBack(KPlayGame);
        Router.Open<EarnMoreStarsLayer>(KEarnMore2StarsLayer, layer => layer.Init(3));
        // One tap on the draw mode must both store the choice and ask for a round; no further
        // button is pressed.
        _game.WaitFor("EarnMore2StarsLayer").ExpectText("Beat 3 more game(s) to help!").Tap("Draw3");

        Assert.Equal([KPlayGame], _requests);
        Assert.True(UserData.Instance.Get3CardPattern(false));
    }

    [Theory]
    [InlineData(DataConstant.VQCountryNum.kVQCountryNum_Ja, "あと3回クリアして助けよう！")]
    [InlineData(DataConstant.VQCountryNum.kVQCountryNum_Ko, "앞으로 3번 더 이기면 도울 수 있어요!")]
    [InlineData(DataConstant.VQCountryNum.kVQCountryNum_De, "Gewinne noch 3 Mal – dann kannst du helfen!")]
    public void The_count_of_games_to_win_is_spaced_as_its_language_writes_numbers(DataConstant.VQCountryNum language, string text)
    {
        // Without a suitable font the test is skipped on a developer's machine, but under CI it
        // runs regardless, so a missing font cannot go unnoticed there.
        Assert.SkipUnless(
            FontManager.CanShow(language) || Environment.GetEnvironmentVariable("CI") == "true", "No font for the language.");
        // Set before the dialog opens, because its text is put together in the language of that
        // moment.
        UserData.Instance.SetVQCountryNum(language);

        Router.Open<EarnMoreStarsLayer>(KEarnMore2StarsLayer, layer => layer.Init(3));

        _game.WaitFor("EarnMore2StarsLayer").ExpectText(text);
    }

    [Fact]
    public void The_settings_lead_to_the_rules_and_to_quitting()
    {
        // The wheel scrolls the settings before the entry is tapped. Answering No must lead back
        // to them, as the quit entry is tapped a second time.
        _game.Open(KSetLayer).Wheel("SetLayer", 30).Wait(1).Tap("how-to-play").WaitFor("HowToPlayLayer").Tap("Play").Wait(1);
        _game.Tap("quit").WaitFor("QuitGameLayer").Tap("No").Wait(1).Tap("quit").WaitFor("QuitGameLayer");
        Assert.False(_game.Tap("Yes").IsRunning);
    }

    [Fact]
    public void A_language_is_chosen_only_by_a_release_over_its_own_tile()
    {
        _game.Open(KSetLayer).Tap("language").WaitFor("LanguageLayer");

        // Pressed on one tile and released over another, which must choose neither, so the stored
        // number is still 2.
        _game.Drag("de", "fr").Expect("VQCountryNum", "2");
        _game.Tap("de").Expect("VQCountryNum", "4");
    }

    [Fact]
    public void The_rules_turn_with_the_arrows_and_snap_to_a_page_after_a_swipe()
    {
        // The rules open on their first page, where the back arrow must change nothing.
        _game.Open(KHowToPlayLayer).Tap("back").ExpectText(GameText.GetStringCfgOfKey(Texts.RulesGoal));
        _game.Drag(new Vector2(250, 150), new Vector2(-100, 150)).Wait(3);
        var page = _game.Find<ScrollView>().Offset / RulesPage.PageSize.X;
        // The swipe may carry one or two pages, and both are accepted. The comparison is exact, so
        // a view that rests between two pages fails.
        Assert.Contains(page, (float[])[1, 2]);
        // Relies on the texts of the pages having consecutive numbers, starting with RulesGoal.
        _game.ExpectText(GameText.GetStringCfgOfKey(Texts.RulesGoal + (int)page));

        // Three taps must reach the last page from either page 1 or page 2, so any surplus tap has
        // to leave the view there.
        _game.Tap("forward").Tap("forward").Tap("forward").ExpectText(GameText.GetStringCfgOfKey(Texts.RulesStacks));
    }

    [Fact]
    public void A_guide_reports_one_close_and_only_of_a_finished_bubble_that_closes_on_a_tap()
    {
        var closed = new List<int>();
        GuideLayer.m_pNetGuideActionDelegate.Subscribe(closed.Add);
        var guide = _game.Find<HomeLayer>().Add(new GuideLayer());

        // This tap comes before the bubble has finished, so it must not count as closing it.
        Show(Texts.StoryGuideIntro).Tap(Vector2.Zero).Wait(1);
        Assert.Empty(closed);
        // Two taps on the finished bubble may give only one report.
        _game.Tap(Vector2.Zero).Tap(Vector2.Zero).Wait(1);
        // This bubble is finished but does not close on a tap. Hiding it from code, or showing the
        // guide without a bubble, must not report a close either.
        Show(Texts.StoryGuideTap).Wait(1).Tap(Vector2.Zero).Wait(1);
        guide.HiddenGuideStoryItemNode();
        Show(GuideScreen.NoBubble).Wait(1);

        Assert.Equal([Texts.StoryGuideIntro], closed);

        Pilot Show(int text)
        {
            // Init sets up the text before the bubble is shown, and the game is returned so that
            // taps can be chained on.
            guide.Init(text, Vector2.Zero, isShowShadow: true);
            guide.ShowGuideStoryItemNode();
            return _game;
        }
    }

    /// <summary>Records these requests instead of answering them.</summary>
    private void HoldBack(params DataConstant.LayerType[] types)
    {
        // The present handlers are kept before they are unsubscribed, because requests of other
        // types still have to reach them. The game must therefore have subscribed its router
        // already, or there would be nothing to take over.
        var requested = LayerManagement.m_pShowLayerDelegate;
        var router = requested.Handlers!;
        requested.Unsubscribe(router);
        requested.Subscribe(request =>
        {
            _requests.AddRange(types.Where(type => type == request.Type));
            // Returning true tells the caller that the request was met, although no screen opens;
            // the router is asked only for types that are not held back.
            return types.Contains(request.Type) || router(request);
        });
    }
}
