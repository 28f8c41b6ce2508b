/*
 * Registers the start-up and home screens as factories under their layer types, and lists the
 * reward sounds through RewardSounds.
 */
namespace Mendwell.Game.Home;

public sealed class HubArea : Area
{
    protected override void Register()
    {
        Screen(LayerType.KLogoLayer, () => new LogoLayer());
        Screen(LayerType.KHomeLayer, () => new HomeLayer());
        RewardSounds(
            Sounds.Fanfare, Sounds.Reward, Sounds.RewardCollect, Sounds.RewardFly, Sounds.CoinsBurst, Sounds.CoinsCount, Sounds.StarAppear,
            Sounds.StarLand);
    }
}
