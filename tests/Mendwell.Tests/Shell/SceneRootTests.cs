/*
 * Drives the whole game through the Game pilot to check what holds across screens: what is drawn
 * beneath full-screen pages, Escape, pausing, speed keys, the round's clock and the choice of
 * background. Device settings such as culture and memory are made before the start, because the
 * start-up reads them. Calls on Game chain, and each link may move game time on, so their order is
 * part of what is tested.
 */
using System.Globalization;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Input;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Ui;
using Mendwell.Game.Framework;
using Mendwell.Game.Solitaire;
using Mendwell.Tests.Home;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Tests.Shell;

public sealed class SceneRootTests : HubFixture
{
    /// <summary>
    /// Covered means that neither the background nor the home screen is found among the game's
    /// nodes, so both must be gone.
    /// </summary>
    private bool IsCovered => !Game.FindAll("Background").Any() && !Game.FindAll("HomeLayer").Any();

    /// <summary>
    /// Reading this moves the game on by one step, so that a choice made just before has reached
    /// the picture.
    /// </summary>
    private string? Picture => ((Image)Game.Step().Find("Background/Picture")).Sprite?.Name;

    [Fact]
    public void The_scene_is_covered_until_the_last_full_screen_page_begins_to_close()
    {
        Launch();
        Game.Settle().Open(KEvaluateLayer);
        Assert.False(IsCovered);

        // Escape closes only the preview; the theme page beneath it still fills the screen and
        // keeps the scene covered.
        Game.Open(KThemeLayer).Open(KPreviewLayer).Key(Key.Escape).Wait(1);
        Assert.True(IsCovered);

        Game.Open(KShopLayer).Key(Key.Escape).Wait(1);
        Assert.True(IsCovered);

        // There is no wait after this key, unlike above: the scene must be back while the last
        // page is still closing, or the page would leave a gap behind it.
        Game.Key(Key.Escape);
        Assert.False(IsCovered);
    }

    [Fact]
    public void Escape_asks_to_quit_at_home_and_closes_the_topmost_screen_but_does_nothing_at_the_start()
    {
        var screens = Launch();
        Game.Wait(1).Key(Key.Escape).Settle();
        Assert.Empty(screens.Requests);

        // The first Escape brings up the question and the second closes it again, so just one
        // request is recorded.
        Game.Key(Key.Escape).WaitFor("QuitGameLayer").Key(Key.Escape).WaitFor("HomeLayer");

        Assert.Equal((KQuitGameLayer, 1), (screens.Requests.Single().Type, screens.Requests.Single().Num1));
    }

    [Fact]
    public void A_board_that_listens_to_requests_does_not_hide_the_routers_answer()
    {
        Game.Start().Settle();
        // This subscriber answers false to every request. If its answer won over the router's, the
        // first call below would return false although the shop opens.
        LayerManagement.m_pShowLayerDelegate.Subscribe(_ => false);

        Assert.True(LayerManagement.Instance.ShowLayer(KShopLayer));
        Assert.False(LayerManagement.Instance.ShowLayer(KShopLayer));
    }

    [Fact]
    public void A_pause_stops_time_and_sound_except_during_the_start()
    {
        // The 50 gold is still to be added when the game starts, which gives the pause something
        // to hold back: the counter stays at 500 through five paused seconds and reaches 550 only
        // afterwards.
        Launch(() => User.AddGoldChangeNum(50));
        Game.Run.SetPaused(true);
        Assert.Equal(1, Time.Scale);
        Game.Run.SetPaused(false);

        Game.PassStartUp().Run.SetPaused(true);
        Assert.True(Game.Wait(5).Expect("GoldNum", "500").Run.Mixer.Paused);

        Game.Run.SetPaused(false);
        Assert.False(Game.Settle().Expect("GoldNum", "550").Run.Mixer.Paused);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, 0)]
    public void Only_a_developer_can_change_the_speed_or_reach_the_test_panel(bool isDeveloper, float afterUp, float afterP)
    {
        // For a developer, Up takes the scale from 1 to 2 and P takes it to 0; for others it stays
        // at 1 after both keys.
        Game.Start(isDeveloper).Settle().Key(Key.Up);
        Assert.Equal(afterUp, Time.Scale);

        Game.Key(Key.P);
        Assert.Equal((afterP, isDeveloper), (Time.Scale, Game.CanTap("Test")));
    }

    [Fact]
    public void A_round_that_cannot_be_made_leads_home_and_leaves_nothing_locked()
    {
        // A bare node takes the place of the game layer's template, so the round fails while it is
        // being made.
        Game.Start().Run.Assets.Register(GameLayer.TemplatePath, new Template(() => new Node()));

        Game.Settle().Tap("Play");
        // Refused because the tap on Play already has its request under way. The same call
        // succeeds once the failure has led home, which shows that the refusal does not outlast
        // it.
        Assert.False(LayerManagement.Instance.ShowLayer(KPlayGame));

        Game.WaitFor("HomeLayer");
        Assert.True(LayerManagement.Instance.ShowLayer(KPlayGame));
    }

    [Fact]
    public void The_clock_of_a_round_stands_from_a_pause_until_the_next_move()
    {
        var round = Game.Start().Settle().Tap("Play").WaitForTable().Tap("pile:11").Wait(1).Round.m_pGameData;
        var played = round.GetTimeNum();

        // Moving the clock on by an hour stands for the pause. Neither that hour nor the three
        // seconds after it may count as played time until the next tap.
        Game.SetClock(Game.Clock.Now.AddHours(1)).Wait(3);
        Assert.Equal(played, round.GetTimeNum());

        Game.Tap("pile:11").Wait(1);
        Assert.True(round.GetTimeNum() > played);
    }

    [Fact]
    public void A_weak_device_draws_less_and_plays_over_the_plain_table()
    {
        Game.Device.MemoryMegabytes = 2048;

        Game.Start().Settle().Tap("Play").WaitForTable();

        // The picture is the plain one while the stored choice stays 1003, so the device limits
        // what is drawn and not what the player chose.
        Assert.Equal(("GameLayerBG1", 1003, 0.6f), (Picture, User.GetGameBgType(), Game.Run.Stage.RenderScale));
    }

    [Fact]
    public void The_background_follows_the_choice_unless_that_story_is_out_of_reach()
    {
        Game.MissingStories.Add(1044);
        Launch();
        Game.Settle();

        User.SetGameBgType(2003);
        Assert.Equal("GameLayerBG2003", Picture);

        // Story 1044 is missing from the assets, and without a connection it cannot be fetched, so
        // the choice falls back to 1 within two steps.
        Game.Device.IsOnline = false;
        User.SetGameBgType(1044);
        Game.Step(2).Expect("GameBgType", "1");
    }

    [Theory]
    [InlineData("pt-BR", LevelCountryType.kLevelCountryType_Pt)]
    [InlineData("fr-FR", LevelCountryType.kLevelCountryType_Ch)]
    [InlineData("", LevelCountryType.kLevelCountryType_None)]
    public void The_system_language_settles_the_country(string culture, LevelCountryType country)
    {
        Game.Device.Culture = CultureInfo.GetCultureInfo(culture);

        Game.Start().PassStartUp();

        Assert.Equal(country, User.m_eLevelCountryType);
    }
}
