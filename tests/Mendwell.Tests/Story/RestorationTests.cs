/*
 * Tests the repair of a story as a player meets it: which items are offered, how stars and rewards
 * are stored, and how dialogue, map, banner and background behave around it. Most tests launch
 * Fire with a number of items already restored, act on named nodes and read the screen or User for
 * the result. Kill followed by Start shows what outlives a sudden end.
 */
using System.Numerics;
using Mendwell.Engine.Input;
using Mendwell.Engine.Rigs;
using Mendwell.Engine.Ui;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Story;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Story;

public sealed class RestorationTests : StoryFixture
{
    /// <summary>
    /// Reading this lets a second of game time pass, so the order of reads and actions matters.
    /// </summary>
    private int[] Offered => [.. Game.Wait(1).OfferedItems.Select(item => item.m_nItmeId).Order()];

    private int LinesShown => Game.Visible.OfType<DialogueItem>().Count();

    [Fact]
    public void An_item_is_offered_once_it_is_the_next_of_every_chain_that_holds_it()
    {
        Launch(Fire).EnterStory();
        Assert.Equal([1, 4], Offered);

        // Item 7 waits for both 1 and 4, so restoring 4 alone opens nothing new.
        Game.Restore(4);
        Assert.Equal([1], Offered);

        Game.Restore(1).Restore(7);
        Assert.Equal([5, 6, 8], Offered);

        Game.Settle();
        Assert.Empty(Offered);
    }

    [Fact]
    public void The_whole_cost_is_stored_with_the_item_while_the_label_counts_down()
    {
        Launch(Fire, restored: 8, () => User.SetCurStarsNum(2)).EnterStory().Wait(1).Tap("Item10").ExpectText("2");
        // Item 10 costs two stars, and the game is killed while the label still shows 1. Finding
        // no star left afterwards proves that the price was not stored star by star.
        Game.Wait(0.15f).ExpectText("1").Kill();

        Game.Start();
        Assert.Equal((0, 9), (User.GetCurStarsNum(), User.GetStoryUnlockNum(Fire)));
    }

    [Fact]
    public void One_star_short_nothing_is_stored_and_the_offer_stands()
    {
        // Item 9 is still to be done as well but comes after 10, so item numbers do not give the
        // order of repair.
        Launch(Fire, restored: 8, () => User.SetCurStarsNum(1)).EnterStory().Wait(1).Tap("Item10");
        Game.WaitFor("EarnMoreStarsLayer").Key(Key.Escape).WaitFor("HelpLayer").Expect("CurStarsNum", "1").ExpectText("8/10");

        Assert.Equal([10], Offered);
    }

    [Fact]
    public void Nothing_else_can_be_done_while_an_item_is_being_restored()
    {
        // The inputs follow one another without a wait, and only the first may count: one item,
        // one star.
        Launch(Fire).EnterStory().Wait(1).Tap("Item1").Tap("Item4").Tap("Close").Key(Key.Escape);

        Game.WaitFor("HelpLayer").ExpectText("1/10").Expect("CurStarsNum", "199");
        Assert.False(Game.IsOpen("HomeLayer"));
    }

    [Theory]
    [InlineData("the last tap")]
    [InlineData("the celebration")]
    [InlineData("the grant")]
    public void The_reward_of_a_story_is_paid_once_though_the_game_is_killed_after(string moment)
    {
        Launch(Fire, restored: 9).EnterStory().Wait(1);
        var wands = User.GetMagicNum();
        Game.Tap("Item9");
        if (moment == "the celebration")
        {
            Game.WaitFor("PlotDialogueLayer").Key(Key.Escape);
            Game.WaitUntil(() => Game.IsOpen("CompletedLayer"), "the celebration").Wait(3);
        }
        else if (moment == "the grant")
        {
            Game.ReadOn();
        }

        Game.Kill().Start().PassStartUp();
        // Until the reward has been granted, a restart must bring the completed screen back; after
        // the grant it must not.
        Assert.Equal(moment != "the grant", Game.IsOpen("CompletedLayer"));

        // A second restart would reveal a reward that is granted again, so the balances are read
        // only after it.
        Game.Settle().Kill().Start().Settle();
        Assert.Equal((620, wands + 1), (User.GetGoldNum(), User.GetMagicNum()));
    }

    [Fact]
    public void A_new_player_whose_cut_scene_is_missing_still_reaches_the_guide()
    {
        Game.Start();
        // This has to happen between Start and the end of the start-up, so that both parts of the
        // cut scene are already unreadable when they are wanted.
        Assert.All([1, 2], part => Game.Run.Assets.Register(SkeletonManager.GetCutscenePathOfId(Fire, part), "not a drawing"));

        Game.PassStartUp().Wait(2).ExpectScreen("HelpLayer").ExpectText("The mean fire burnt up my house... What should I do?");
    }

    [Fact]
    public void The_banner_covers_neither_the_prompt_of_the_completed_screen_nor_a_cut_scene()
    {
        Launch(Fire, restored: 9).Settle().Wait(15).Tap("Play").WaitForTable().Wait(5).Settle().EnterStory().Restore().Wait(2);
        Assert.False(Game.Find("Banner").WorldBounds.Overlaps(Game.Find("Tap to continue").WorldBounds));

        Game.Settle().Tap("BottomBar/Story").ExpectScreen("CutScene").Wait(0.2f);
        Assert.Empty(Game.FindAll("Banner"));
    }

    [Fact]
    public void A_new_player_who_declines_the_first_round_is_given_a_way_home()
    {
        Game.Start().WaitFor("HelpLayer").Wait(2).Tap("Continue").Restore(1).Restore(4).Wait(1);
        Assert.False(Game.CanTap("Close"));

        // The first two repairs leave too few stars for item 7; turning down the round offered
        // instead is what makes Close usable.
        Game.Tap("Item7").WaitFor("EarnMoreStarsLayer").Key(Key.Escape).Wait(2).Tap("Close").Settle();

        Assert.Equal(2, User.GetStoryUnlockNum(Fire));
    }

    [Fact]
    public void The_buttons_of_a_dialogue_leave_the_star_counter_beneath_readable()
    {
        Launch(Fire, restored: 2).EnterStory().Wait(1).Tap("Item7").WaitFor("PlotDialogueLayer").Wait(1);
        var counter = Game.Find("Stars").Children.Single().WorldBounds;
        // An empty box would overlap nothing and let the checks below pass.
        Assert.True(counter.Size.X > 100, $"The counter is {counter}.");

        Assert.False(Game.Find("Close").WorldBounds.Overlaps(counter));
        Game.Tap("Close").Wait(1);
        // Skip is reached only by tapping Close, so it has to be measured separately.
        Assert.False(Game.Find("Skip").WorldBounds.Overlaps(counter));
    }

    [Fact]
    public void A_line_that_has_all_but_scrolled_out_of_the_chat_leaves_no_sliver_along_its_top_edge()
    {
        Launch(Fire, restored: 2).EnterStory().Wait(1).Tap("Item7").WaitFor("PlotDialogueLayer").Wait(1);
        for (var line = 1; line < 10; line++)
        {
            Game.Tap("Chat").Wait(0.8f);
        }

        var top = Game.Find("Chat").WorldBounds.Max.Y;
        var lines = Game.Visible.OfType<DialogueItem>().ToList();
        Assert.True(lines.Count >= 4, $"{lines.Count} lines show.");
        // Y grows upwards, so Min.Y is a line's lower edge. With the top at 500, a line whose
        // lower edge is at 490 shows only 10 units and must have faded, while one at 480 may be
        // opaque.
        Assert.All(lines, line => Assert.True(
            line.WorldBounds.Min.Y < top - 16 || line.Alpha < 0.05f,
            $"A line shows {top - line.WorldBounds.Min.Y:0.#} units at alpha {line.Alpha:0.##}."));
        // Proves that the chat did scroll. All descendants are searched, as a line above the edge
        // may have faded out of the visible ones.
        Assert.Contains(Game.FindAll("Chat").Single().Descendants().OfType<DialogueItem>(), line => line.WorldBounds.Max.Y > top);
    }

    [Fact]
    public void Only_a_tap_that_is_neither_hasty_nor_on_a_button_adds_a_line()
    {
        // This tap comes too soon after the dialogue opens; the drag and the tap on Close below
        // must not count either.
        Launch(Fire, restored: 2).EnterStory().Wait(1).Tap("Item7").WaitFor("PlotDialogueLayer").Tap("Chat");
        Game.Wait(1).Drag(Vector2.Zero, new Vector2(0, 30)).Wait(1).Tap("Close").Wait(1);
        Assert.Equal(1, LinesShown);

        Game.Tap("Chat").Wait(1);
        Assert.Equal(2, LinesShown);

        Game.Tap("Skip").WaitFor("HelpLayer");
    }

    [Theory]
    [InlineData(3, 1, 6)]
    [InlineData(9, 7, 12)]
    public void A_character_says_the_lines_of_her_state_and_never_one_twice_running(int restored, int first, int last)
    {
        Launch(Fire, restored).Settle();

        // ToList makes the sixty taps happen once, here; a lazy query would tap again each time
        // the list is read.
        var said = Enumerable.Range(0, 60)
            .Select(_ => ((Label)Game.Tap("Person1").Wait(0.1f).Find("Speech/bubble/Label")).Text).ToList();

        var lines = Enumerable.Range(first, last - first + 1).Select(key => PeopleDialogueText.GetStringCfgOfKey(key));
        Assert.Equal(lines.Order(), said.Distinct().Order());
        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Empty(Game.Wait(5.2f).FindAll("Speech"));
    }

    [Fact]
    public void The_scene_stands_still_and_silent_behind_a_round()
    {
        Launch(Fire, restored: 3).Settle();
        var rig = Game.Find<StoryScene>().Children.OfType<Rig>().First();

        Game.Tap("Play").WaitForTable();
        Assert.Equal((0, false), (rig.Speed, Game.CanTap("Person1")));

        Game.Settle();
        Assert.Equal((1, true), (rig.Speed, Game.CanTap("Person1")));
    }

    [Fact]
    public void On_the_map_a_locked_story_only_says_so_and_the_one_under_way_only_becomes_the_background()
    {
        Launch(Fire, restored: 3, () => User.SetGameBgType(1)).Settle().Tap("SoS").WaitFor("SoSLayer");

        Game.Tap("Story1002").ExpectText("Complete previous story to unlock").Expect("GameBgType", "1");
        // The story under way leads home and not into its own screen, and it replaces background
        // 1, which the locked story had left in place.
        Game.Tap("Story1003").WaitFor("HomeLayer").Expect("GameBgType", "1003");

        Assert.Equal(Fire, Game.Find<StoryScene>().m_nStoryId);
    }

    [Theory]
    [InlineData("Story1002")]
    [InlineData("Story1004")]
    public void The_notice_of_a_locked_story_covers_the_title_of_none_while_it_is_read(string locked)
    {
        Launch(Fire, restored: 3).Settle().Tap("SoS").WaitFor("SoSLayer").Wait(1).Tap(locked);

        // Just risen, and just before it fades.
        foreach (var wait in (float[])[0.15f, 0.65f])
        {
            // The waits add up, so the notice is measured 0.15 and 0.8 seconds into the loop.
            var notice = Game.Wait(wait).Find<TextTipsLayer>().WorldBounds;
            var titles = Game.Visible.Where(node => node.Name.StartsWith("ribbon-", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(titles);
            Assert.DoesNotContain(titles, title => title.WorldBounds.Overlaps(notice));
        }
    }

    [Fact]
    public void A_story_that_is_not_on_the_device_is_neither_shown_nor_entered()
    {
        const int NoFolder = 1045;
        Launch(Fire, arrange: () => User.SetGameBgType(NoFolder)).Settle();

        // The saved choice cannot be shown, so the picture falls back to background 1.
        Assert.Equal("GameLayerBG1", ((Image)Game.Find("Background/Picture")).Sprite?.Name);
        Assert.False(LayerManagement.Instance.ShowLayer(LayerType.KSoSLayerShowHelpLayerOfStoryId, NoFolder));
    }
}
