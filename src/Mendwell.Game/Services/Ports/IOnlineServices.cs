namespace Mendwell.Game.Services;

public interface IOnlineServices
{
    /// <summary>Finds out whether the services can work on this device. May throw a <see cref="ServiceException"/>.</summary>
    void CheckDependencies(Action<bool> onChecked);

    /// <summary>Asks for the remote configuration, and answers with its values as text, or with null on failure.</summary>
    void FetchConfig(Action<IReadOnlyDictionary<string, string>?> onFetched);
}
