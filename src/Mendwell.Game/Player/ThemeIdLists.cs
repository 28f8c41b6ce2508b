/*
 * Keeps one stored record for each of ThemeCfg.Categories, keyed by the prefix plus the category.
 */
namespace Mendwell.Game.Player;

/// <summary>A stored list of cosmetic ids for each category, spelt "-2001-2003". Other categories are empty for good.</summary>
internal sealed class ThemeIdLists(string keyPrefix)
{
    /// <summary>
    /// "-2001-2003" splits into an empty part, 2001 and 2003; the empty part is no number and is
    /// skipped.
    /// </summary>
    private readonly Dictionary<ThemeLayerItem, StoredRecord<int[]>> _lists = ThemeCfg.Categories.ToDictionary(
        category => category,
        category => new StoredRecord<int[]>(
            keyPrefix + category,
            text => [.. StoredText.Numbers(text, '-').Distinct()],
            ids => string.Concat(ids.Select(id => "-" + StoredText.Of(id)))));

    public IReadOnlyList<int> Ids(ThemeLayerItem category) => _lists.GetValueOrDefault(category)?.Value ?? [];

    /// <summary>
    /// An id already listed is not added twice, and a new one goes last.
    /// </summary>
    public void Add(ThemeLayerItem category, int id) =>
        _lists.GetValueOrDefault(category)?.Value = [.. Ids(category).Union([id])];

    public void Remove(ThemeLayerItem category, int id) =>
        _lists.GetValueOrDefault(category)?.Value = [.. Ids(category).Except([id])];

    /// <summary>
    /// Throws for a category without a record, where the other methods do nothing or return an
    /// empty list.
    /// </summary>
    public StoredRecord<int[]> Record(ThemeLayerItem category) => _lists[category];
}
