/*
 * Drives the developer's test panel through its fields and buttons, then reads the outcome from
 * UserData. Panel starts the game in developer mode and leaves it with the panel open. The last
 * test starts an ordinary game instead and finds the panel closed to it.
 */
using Mendwell.Game.Framework;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Player;

public sealed class TestPanelTests
{
    [Fact]
    public void Closing_applies_the_numbers_and_skips_a_field_with_text()
    {
        using var game = Panel();
        var (wands, stars) = (UserData.Instance.GetMagicNum(), UserData.Instance.GetCurStarsNum());

        game.Tap("Wands").Type("many").Tap("Gold").Type("-900").Tap("Stars").Type("40").Tap("Close").Settle();

        var user = UserData.Instance;
        // Numbers are added to the balances: 40 raises the stars by 40, and -900 takes the gold
        // down to its floor of 0. Text that is no number leaves the wands as they were.
        Assert.Equal((wands, 0, stars + 40), (user.GetMagicNum(), user.GetGoldNum(), user.GetCurStarsNum()));
    }

    [Fact]
    public void Delete_all_leaves_a_new_player()
    {
        using var game = Panel();

        game.Tap("DeleteAll").Wait(0.1f);

        Assert.Equal(0, UserData.Instance.GetAllWinNum());
    }

    [Fact]
    public void One_button_opens_the_dialogue_that_its_fields_name()
    {
        using var game = Panel();

        game.Tap("StoryId").Type("1001").Tap("DialogueId").Type("2").Tap("ShowDialogue").WaitFor("PlotDialogueLayer");

        // Exactly one node may carry either name, so a second button for the dialogue would fail
        // here.
        Assert.Single(game.Run.Stage.Root.Descendants(), node => node.Name is "ShowDialogue" or "PlotDialogue");
    }

    [Fact]
    public void A_player_has_no_panel()
    {
        using var game = Pilot.Start(Profiles.Regular).Settle();

        // Both ways in are tried: the button, and asking for the layer directly when the button
        // cannot be tapped.
        Assert.False(game.CanTap("Test") || LayerManagement.Instance.ShowLayer(LayerType.KTestLayer));
    }

    private static Pilot Panel() =>
        new Pilot().Prepare(Profiles.Regular).Start(developer: true).Settle().Tap("Test").WaitFor("TestLayer");
}
