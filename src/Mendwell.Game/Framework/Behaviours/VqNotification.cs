namespace Mendwell.Game.Framework;

/// <summary>
/// The message bus. A broadcast reaches every started <see cref="VqBehaviour"/> at once, in the order of subscription.
/// Areas add their own narrow channels in further parts of this class.
/// </summary>
public sealed partial class VqNotification
{
    public event Action<MessageType>? OnNotify;

    public event Action<MessageType, VqNotificationData>? OnNotifyData;

    public static VqNotification Instance => Run.Singleton<VqNotification>();

    public void Notify(MessageType type) => OnNotify?.Invoke(type);

    public void NotifyData(MessageType type, VqNotificationData data) => OnNotifyData?.Invoke(type, data);
}
