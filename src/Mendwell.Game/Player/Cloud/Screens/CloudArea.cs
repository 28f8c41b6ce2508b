namespace Mendwell.Game.Player;

public sealed class CloudArea : Area
{
    private const float NoticeDelay = 0.25f;

    protected override void Register()
    {
        Screen<SaveProgressLoginLayer>(LayerType.KSaveProgressLoginLayer, (layer, _) => layer.Init());
        Screen<SyncProgressLayer>(LayerType.KSyncProgressLayer, (layer, _) => layer.Init());
        Screen<SelectProgressLayer>(LayerType.KSelectProgressLayer, (layer, _) => layer.Init());
        Screen<DeleteAccountLayer>(LayerType.KDeleteAccountLayer, (layer, _) => layer.Init());
        Screen(LayerType.KSaveProgressTipsLayer, () => new SaveProgressTipsLayer());
        Route(LayerType.KSaveProgressTipsLayer, ShowSaveProgressTipsLayer);
    }

    // A notice opens a moment later, so that it neither hears the message that caused it nor meets the notice before it.
    private static bool ShowSaveProgressTipsLayer(LayerRequest request)
    {
        var kind = (SaveProgressTipsType)request.Num1;
        Router.Instance.SceneRoot.Delay(request.Num2 > 0 ? NoticeDelay : 0, Open).Unscaled();
        return true;

        void Open() => Router.Open<SaveProgressTipsLayer>(request.Type, layer => layer.Init(kind));
    }
}
