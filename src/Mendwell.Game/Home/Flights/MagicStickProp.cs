namespace Mendwell.Game.Home;

/// <summary>The wand that carries the pending magic into a button.</summary>
public static class MagicStickProp
{
    private const float Seconds = 2;

    /// <summary>Commits the pending wands, and keeps the button locked for the seconds that it answers.</summary>
    public static float ShowFly(Vector2 from, VqButton target)
    {
        const RewardType Wands = RewardType.KRewardType_Magic;
        var screen = UITool.ScreenOf(target);
        target.m_bLock = true;
        UITool.ShowAmount(screen, PendingRewards.Commit(Wands), from);
        Flight.Wand.Launch(screen, RewardIcons.Of(Wands), from, () => target.WorldPosition, landed: () =>
        {
            screen.Add(new BombAnimTpl()).DoAnim(target.WorldPosition);
            target.ScaleBtnAction();
        });
        target.Delay(Seconds, () => target.m_bLock = false);
        return Seconds;
    }
}
