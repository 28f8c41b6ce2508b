namespace Mendwell.Game.Pass;

/// <summary>Sells an ended season's paid track for what it had earned. The home screen hands the rewards over.</summary>
public sealed class StoryPassLastBuyLayer(PassSkin skin) : VQIapLayer, ILastChanceOffer
{
    private const int ItemsInARow = 3;

    protected override bool ShowsSuccess => false;

    public bool Init()
    {
        Init(IapCfg.GetStoryPassProductId());
        InitLayer();
        return true;
    }

    /// <summary>The offer does not come back, so closing it asks first.</summary>
    public override void LayerDismiss()
    {
        if (TakesInput)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KQuitGameLayer, QuitGameLayer.GiveUpOffer);
        }
    }

    public void DidLayerDismiss() => base.LayerDismiss();

    protected override Node Build() => Kit.Dialog(Texts.PassLastChance, skin.Look.Tone, onClose: null,
        new EventPoster(skin.Look, skin.Host()),
        Kit.Label(Texts.PassLastChanceDescription, Lettering.Body(28), Kit.BodyWidth, 90),
        Shelves([.. Activity3Data.Instance.PaidEndRewards]),
        Kit.Row(
            Kit.Button(Texts.PassGiveUp, Tone.Red, LayerDismiss).Named("GiveUp"),
            Kit.Button(IapCfg.GetPriceOfProduct(IapCfg.GetStoryPassProductId()), Tone.Green, Play).Named("Buy").Breathing()));

    protected override void PaySuccess()
    {
        StoryPassData.Instance.SetDidBuyStoryPass(true);
        DidLayerDismiss();
    }

    /// <summary>What does not fit in one row is shared evenly between two.</summary>
    private Node Shelves(IntVector2[] rewards) => Kit.Column(12,
        rewards.Chunk(rewards.Length > ItemsInARow ? (rewards.Length + 1) / 2 : ItemsInARow)
            .Select(row => Kit.Row(16, row.Select(LastBuyItem))));

    private Node LastBuyItem(IntVector2 reward) =>
        new Image(skin.Sprite("cell")).Sized(168, 150).With(new RewardItem(reward, 100).Heaped().At(0, 8));
}
