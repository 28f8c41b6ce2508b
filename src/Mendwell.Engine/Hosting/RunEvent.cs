namespace Mendwell.Engine.Hosting;

/// <summary>
/// A static event whose subscribers belong to the current run. Raise it with <c>Handlers?.Invoke(...)</c>: handlers run in
/// the order of subscription, as the list stood when the call began, and the last one gives the answer.
/// </summary>
public sealed class RunEvent<THandler>
    where THandler : Delegate
{
    private readonly RunLocal<THandler?> _handlers = new();

    public THandler? Handlers => _handlers.Value;

    public void Subscribe(THandler handler) => _handlers.Value = (THandler)Delegate.Combine(_handlers.Value, handler);

    /// <summary>Subscribes until <paramref name="owner"/> is destroyed.</summary>
    public void Subscribe(Node owner, THandler handler)
    {
        Subscribe(handler);
        owner.Destroying += () => Unsubscribe(handler);
    }

    public void Unsubscribe(THandler handler) => _handlers.Value = (THandler?)Delegate.Remove(_handlers.Value, handler);
}
