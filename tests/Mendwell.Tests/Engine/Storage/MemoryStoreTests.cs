/*
 * Checks the store that keeps its values in memory as text: taking back uncommitted writes,
 * writing numbers and coping with text that is not a number.
 */
using System.Globalization;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;

namespace Mendwell.Tests.Engine;

public sealed class MemoryStoreTests
{
    private readonly MemoryStore _store = new();

    [Fact]
    public void A_rollback_undoes_every_kind_of_write_since_the_last_commit()
    {
        _store.SetInt("Gold", 5);
        _store.SetString("Name", "");
        _store.Commit();

        _store.SetInt("Gold", 6);
        _store.DeleteAll();
        _store.SetInt("Gold", 7);
        _store.SetFloat("Volume", 0.5f);
        _store.Rollback();

        // Name must come back as an empty text, not as a missing key.
        Assert.Equal(new Dictionary<string, string> { ["Gold"] = "5", ["Name"] = "" }, _store.Values);
    }

    [Fact]
    public void Numbers_are_stored_the_same_in_every_culture()
    {
        // Swedish writes a decimal comma, so a number formatted by the current culture would not
        // read -1234.1.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");

        _store.SetFloat("Volume", -1234.1f);

        Assert.Equal("-1234.1", _store.Values["Volume"]);
        Assert.Equal(-1234.1f, _store.GetFloat("Volume"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,5")]
    [InlineData("NaN")]
    [InlineData("1e99")]
    public void A_damaged_number_reads_as_its_default_which_takes_its_place_and_is_logged_once(string text)
    {
        var log = new List<string>();
        using var run =
            new Run(new RunOptions(_store, TimeProvider.System, new HeadlessDevice(), "") { Log = (_, line) => log.Add(line) });
        run.Enter();
        _store.SetString("Gold", text);

        // GetInt runs first, logs the damage and stores 7 in place of the text. GetFloat then
        // finds a sound number, which is why there is a single line in the log.
        Assert.Equal((7, 7f), (_store.GetInt("Gold", 7), _store.GetFloat("Gold", 7)));
        Assert.Contains("Gold", Assert.Single(log));
        Assert.Equal("7", _store.Values["Gold"]);
    }
}
