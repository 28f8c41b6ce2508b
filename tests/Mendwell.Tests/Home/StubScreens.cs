/*
 * Lets tests observe which screens are asked for without building the real ones. The constructor
 * swaps the router's handler for Answer, which records each request and then opens an empty Stub
 * in its place. Tests read Requests or Types afterwards, and set Refuses beforehand to see how
 * callers cope with a screen that does not open.
 */
using Mendwell.Engine.Assets;
using Mendwell.Engine.Scene;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Home;

/// <summary>Takes the router's place, and answers every request with an empty dialog under the screen's own name.</summary>
internal sealed class StubScreens
{
    private const string Path = "Stub.prefab";

    public StubScreens(Pilot game)
    {
        game.Run.Assets.Register(Path, new Template(() => new Stub()));
        // The router is detached first, so that a request is not answered by both handlers.
        LayerManagement.m_pShowLayerDelegate.Unsubscribe(Router.Instance.Answer);
        LayerManagement.m_pShowLayerDelegate.Subscribe(Answer);
    }

    public List<LayerRequest> Requests { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows requests made after it was obtained.
    /// </summary>
    public IEnumerable<LayerType> Types => Requests.Select(request => request.Type);

    /// <summary>Whether every screen's <c>Init</c> refuses.</summary>
    public bool Refuses { get; set; }

    private bool Answer(LayerRequest request)
    {
        // Recorded before opening, so refused requests are listed too.
        Requests.Add(request);
        // Drops the leading K of the enum name: KRewardLayer opens as RewardLayer.
        var name = request.Type.ToString()[1..];
        return LayerManagement.Instance.Open<Stub>(Path, name, Router.Instance.SceneRoot,
            stub => !Refuses && stub.Init()) is not null;
    }

    private sealed class Stub : VQLayer
    {
        public bool Init()
        {
            InitLayer();
            return true;
        }

        protected override Node Build() => Kit.Dialog("Stub", LayerDismiss);
    }
}
