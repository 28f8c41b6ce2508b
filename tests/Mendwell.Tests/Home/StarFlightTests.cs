/*
 * Checks that pending stars are added to the total in full and within a fixed time, whether 3 or
 * int.MaxValue are owed.
 */
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Piloting;

namespace Mendwell.Tests.Home;

public sealed class StarFlightTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    public void Pending_stars_land_whole_and_soon_however_many_they_are(int pending)
    {
        // Read inside the start action, after the profile is laid down and before the stars are
        // added, so it holds the untouched total.
        var before = 0;
        using var game = Pilot.Start(() =>
        {
            Profiles.Regular();
            before = UserData.Instance.GetCurStarsNum();
            UserData.Instance.AddStartsChangeNum(pending);
        });

        game.Settle().Wait(4);

        var user = UserData.Instance;
        // The sum is taken as long and then clamped. With int.MaxValue pending, an int sum would
        // wrap to a negative number, while the expected total stays at 2147483647.
        var landed = int.CreateSaturating((long)before + pending);
        Assert.Equal((landed, 0), (user.GetCurStarsNum(), user.GetStarsChangeNum()));
        game.ExpectText(Kit.Amount(landed));
    }
}
