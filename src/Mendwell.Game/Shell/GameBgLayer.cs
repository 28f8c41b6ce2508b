namespace Mendwell.Game.Shell;

/// <summary>The scene root: the parent of every screen. Its last child is the topmost screen.</summary>
public sealed partial class GameBgLayer : VqBehaviour
{
    private GameBgLayer() => Size = Stage.Size;

    /// <summary>Starts the game in the current run.</summary>
    public static GameBgLayer Launch()
    {
        Area.RegisterAll();
        var stage = Run.Current.Stage;
        var background = stage.Root.Add(Kit.Piece("page"));
        stage.SetBackdrop(background);
        var root = stage.Root.Add(new GameBgLayer());
        stage.Root.Add(LayerManagement.Instance.TopNode);
        return root;
    }

    protected override void Awake()
    {
        Router.Instance.SceneRoot = this;
        UserData.Instance.InitData();
        LayerManagement.m_pShowLayerDelegate.Subscribe(this, Router.Instance.Answer);
        LayerManagement.Instance.ShowLayer(LayerType.KSetLayer);
    }

    protected override void VqBaseUpdate()
    {
        if (Run.Current.Input.WasKeyPressed(Key.Escape) && Children is [.., VQLayer top])
        {
            top.LayerDismiss();
        }

        if (UserData.Instance.m_bLanguageChange)
        {
            LayerManagement.Instance.LanguageChange();
            UserData.Instance.m_bLanguageChange = false;
        }
    }
}
