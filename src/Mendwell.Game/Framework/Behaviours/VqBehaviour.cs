namespace Mendwell.Game.Framework;

/// <summary>A game object: it hears the message bus from its start, and gives back at its end whatever it loaded.</summary>
public partial class VqBehaviour : Node
{
    public bool m_bIsDestroy { get; private set; }

    public static void StaticPlaySound(string path) => AudioManager.Instance.PlaySound(path, 1);

    public static void StaticPlayBGM(string path) => AudioManager.Instance.PlayBGM(path, 1);

    public static void StaticStopBGM() => AudioManager.Instance.StopBGM();

    protected static void PlaySound(string path) => StaticPlaySound(path);

    protected static void PlayBGM(string path) => StaticPlayBGM(path);

    protected static void StopBGM() => StaticStopBGM();

    protected override void Start()
    {
        VqNotification.Instance.OnNotify += VqBaseNotify;
        VqNotification.Instance.OnNotifyData += VqBaseNotifyData;
    }

    protected sealed override void Update() => VqBaseUpdate();

    protected sealed override void OnDestroy()
    {
        VqNotification.Instance.OnNotify -= VqBaseNotify;
        VqNotification.Instance.OnNotifyData -= VqBaseNotifyData;
        m_bIsDestroy = true;
        VqBaseDestroy();
        RemoveAllSceneObject();
    }

    protected virtual void VqBaseUpdate()
    {
    }

    /// <summary>Runs after the bus subscriptions are gone and before the assets are given back.</summary>
    protected virtual void VqBaseDestroy()
    {
    }

    protected virtual void VqBaseNotify(MessageType type)
    {
    }

    protected virtual void VqBaseNotifyData(MessageType type, VqNotificationData data)
    {
    }
}
