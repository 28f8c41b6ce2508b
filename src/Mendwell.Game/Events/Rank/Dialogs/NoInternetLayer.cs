namespace Mendwell.Game.Events;

/// <summary>Opens in place of the ladder or a match while the device is offline.</summary>
public sealed class NoInternetLayer : VQLayer
{
    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() => Kit.Dialog(Texts.ConnectionLost, Tone.Blue, onClose: null,
        Kit.Icon("no-connection", 200),
        Kit.Body(Texts.RankCheckConnection),
        Kit.Button(Texts.Ok, Tone.Green, LayerDismiss).Named("Ok"));
}
