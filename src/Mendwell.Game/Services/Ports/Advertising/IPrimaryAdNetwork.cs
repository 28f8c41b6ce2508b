namespace Mendwell.Game.Services;

public interface IPrimaryAdNetwork : IAdNetwork<string>
{
    /// <summary>Starts the network and calls back when it takes requests. May throw a <see cref="ServiceException"/>.</summary>
    void Start(Action onStarted);
}
