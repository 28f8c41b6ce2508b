namespace Mendwell.Game.Services;

/// <summary>One format's walk down its unit ids: a failure tries the next at once, and a success returns to the top.</summary>
internal sealed class Waterfall<TAd>
    where TAd : class, IAd
{
    private readonly AdFormat _format;
    private readonly IReadOnlyList<string> _ids;
    private readonly Func<IRegionalNetwork, string, TAd?> _create;
    private int _index;

    public Waterfall(AdFormat format, IReadOnlyList<string> ids, Func<IRegionalNetwork, string, TAd?> create) =>
        (_format, _ids, _create, Slot) = (format, ids, create, new AdSlot<TAd>(ResetIdIndex, AddIdIndex));

    /// <summary>Shared by both networks, so that only one advertisement of a format is ever loading or ready.</summary>
    public AdSlot<TAd> Slot { get; }

    public void Prepare()
    {
        if (!Slot.IsIdle)
        {
            return;
        }

        var id = _ids[_index];
        IRegionalNetwork network = id.Contains(VQAdHelper_Yandex.IdMark, StringComparison.Ordinal)
            ? VQAdHelper_Yandex.Instance
            : VQAdHelper_MyTarget.Instance;
        if (_create(network, id) is not { } ad || !Slot.Load(() => ad))
        {
            AddIdIndex();
        }
    }

    private void ResetIdIndex() => _index = 0;

    private void AddIdIndex()
    {
        if (_format != AdFormat.Rewarded && UserData.Instance.GetDidRemoveAd())
        {
            return;
        }

        // After the last id the walk rests until the next request.
        _index = (_index + 1) % _ids.Count;
        if (_index != 0)
        {
            Prepare();
        }
    }
}
