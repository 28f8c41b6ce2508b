namespace Mendwell.StandIns;

internal sealed class LocalOnlineServices : IOnlineServices
{
    // Nothing that the providers need can be missing, online or not.
    public void CheckDependencies(Action<bool> onChecked) => Run.Current.Post(() => onChecked(true));

    public void FetchConfig(Action<IReadOnlyDictionary<string, string>?> onFetched) => Replies.Later(ServiceName.Network, isOk =>
        onFetched(isOk ? ServiceSettings.Current.RemoteConfig.ToDictionary(entry => entry.Key, entry => entry.Value.ToString())
            : null));
}
