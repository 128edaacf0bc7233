/*
 * Starts a whole game against a remote-configuration document in the temp folder, then checks what
 * reached the typed reads, the preferences, the catalogue and the log. Most tests go through
 * Fetch, which writes the document, starts the host and runs frames until a successful report
 * arrives in _fetched. A test that needs earlier stored values passes its own preferences, and one
 * that checks log lines opens its LogCapture before Fetch so that start-up lines are caught. The
 * SDK classes are reached through statics, so the class joins the process-state collection, whose
 * tests do not run in parallel with each other.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.dressup;
using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.shell;
using SimpleDoll;
using VelmoraSDK;

/// <summary>Remote configuration from a document on disk: fetch, the mirror into the store, typed reads and bad documents.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    private readonly PictureFolder _folder = new();
    /// <summary>
    /// The GUID gives each test instance its own document, so a run never reads one left behind by
    /// another.
    /// </summary>
    private readonly string _document = Path.Combine(Path.GetTempPath(), "mirelle-remote-" + Guid.NewGuid().ToString("N") + ".json");
    /// <summary>
    /// Keeps the reports in the order they came, which the tests on bad documents compare as a
    /// whole list.
    /// </summary>
    private readonly List<bool> _fetched = new();

    /// <summary>
    /// File.Delete accepts a missing file, so a test that never calls Fetch is cleaned up as well.
    /// </summary>
    public void Dispose()
    {
        _folder.Dispose();
        File.Delete(_document);
    }

    /// <summary>Starts a game whose remote document holds <paramref name="json"/> and runs it until the apply pass has reported.</summary>
    private StartupHost Fetch(string json, IPreferences? prefs = null, VM_RemoteConfig? asset = null)
    {
        // The settings carry only the path, so the document has to be on disk before the start-up
        // goes looking for it.
        File.WriteAllText(_document, json);
        _folder.AddResourceText(DollContent.CataloguePath, EditorFixture.Catalogue);
        var game = new StartupHost(prefs, files: _folder.Files, ads: TestAds.Settings with { RemoteConfig = _document });
        // The key list has to be in place before ToMainScene runs the start-up that uses it.
        if (asset is not null) AdServices.For(game.Host).RemoteConfigAsset = asset;
        // Subscribed before the start-up runs, so that an early report is not missed.
        FirebaseManager.OnRemoteConfigFetched += _fetched.Add;
        game.ToMainScene();
        // The document is read on a worker, so the wait is on the wall clock: a busy test run can be slow to get to it.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!_fetched.Contains(true) && DateTime.UtcNow < until) game.Frames(1);
        // The loop also ends on the time limit. This turns a timeout into a failure here rather
        // than a confusing one in the calling test.
        Assert.Contains(true, _fetched);
        return game;
    }

    /// <summary>
    /// The fraction is dropped, not floored: -3.7 gives -3, where a floor would give -4. A number
    /// in quotes is accepted, and 1e12, beyond the range of an int, ends at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("12.9", 12)]
    [InlineData("-3.7", -3)]
    [InlineData("\"45\"", 45)]
    [InlineData("1e12", int.MaxValue)]
    public void A_remote_number_is_stored_cut_toward_zero(string value, int stored)
    {
        // With two dollar signs only double braces interpolate, so the single ones stay JSON. The
        // value goes in raw, which makes the third case a JSON string and the others JSON numbers.
        var game = Fetch($$"""{ "ads_interval": {{value}} }""");
        // The fallback of -1 tells a key that was never stored apart from a stored value. The next
        // line reads the same key through the typed path.
        Assert.Equal(stored, game.Host.Prefs.GetInt(VM_Config.FIREBASE_ADS_INTER_TIME, -1));
        Assert.Equal(stored, VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME));
    }

    [Fact]
    public void Defaults_of_the_key_list_read_by_their_type_and_a_key_it_lacks_reads_empty_with_a_warning()
    {
        using var log = new LogCapture(force: true);
        // This list stands in for the packaged one, and the document is empty, so the reads below
        // can only come from these defaults. Case does not matter for a flag, but "1" does not
        // count as true.
        var asset = new VM_RemoteConfig(
        [
            new("flag_upper", DATA_TYPE.BOOLEAN, "TRUE"),
            new("flag_title", DATA_TYPE.BOOLEAN, "True"),
            new("flag_one", DATA_TYPE.BOOLEAN, "1"),
            new("count", DATA_TYPE.NUMBER, "7"),
            new("text", DATA_TYPE.STRING, "hello"),
        ]);
        Fetch("{}", asset: asset);

        Assert.True(VM_Data.GetBoolData("flag_upper"));
        Assert.True(VM_Data.GetBoolData("flag_title"));
        Assert.False(VM_Data.GetBoolData("flag_one"));
        Assert.Equal(7, VM_Data.GetIntData("count"));
        Assert.Equal("hello", VM_Data.GetStringData("text"));

        // The game knows ads_interval, but this key list does not hold it, so it reads as zero
        // like an unheard-of key. A flag reads false and a text null.
        Assert.Equal(0, VM_Data.GetIntData("ads_interval"));
        Assert.False(VM_Data.GetBoolData("nowhere"));
        Assert.Null(VM_Data.GetStringData("nothing"));
        foreach (var key in new[] { "ads_interval", "nowhere", "nothing" })
            Assert.Contains((LogLevel.Warning, VM_Utils.Prefix + "Fetching Remote Config Data Key " + key + " not found!"), log.Lines);
    }

    [Fact]
    public void Values_of_the_document_reach_the_store_and_the_catalogue_and_survive_without_the_document()
    {
        // Only the cost changes, from 120 to 300, so a later read of 300 proves that the catalogue
        // came from the document.
        var catalogue = EditorFixture.Catalogue.Replace("\"cost\": 120", "\"cost\": 300", StringComparison.Ordinal);
        // The catalogue is itself JSON but travels as a string value. The serializer escapes its
        // quotes, which pasting it into a literal would not do.
        var json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["ads_interval"] = 90,
            ["hide_inter_ads"] = true,
            ["data_item"] = catalogue,
        });
        var prefs = new MemoryPreferences();
        Fetch(json, prefs);

        Assert.Equal(90, VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME));
        Assert.True(VM_Data.GetBoolData(VM_Config.HIDE_INTER_ADS));
        Assert.Equal(300, CategoryController.GetItemData("02_Hair", "Hair_02")!.cost);

        // The next launch finds the last fetched values in the store before any fetch.
        var next = new StartupHost(prefs);
        // The second host gets only the preferences and is not run to its main scene, so 90 can
        // only come from the store.
        Assert.Equal(90, VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME));
        // Nothing else uses the host after it is built; this keeps it from being collected before
        // the read above is done.
        GC.KeepAlive(next);
    }

    /// <summary>
    /// The first case does not parse at all. The second is valid JSON with an array at its root, so
    /// there are no keys to read.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "is not JSON")]
    [InlineData("[1, 2, 3]", "not an object of keys")]
    public void A_document_that_is_no_key_object_fails_the_fetch_and_keeps_the_values_in_the_store(string json, string reason)
    {
        using var log = new LogCapture(force: true);
        var prefs = new MemoryPreferences();
        prefs.SetInt(VM_Config.FIREBASE_ADS_INTER_TIME, 45);
        Fetch(json, prefs);

        // The failed document reports false, and a later true still follows. That second report
        // ends the wait in Fetch, which looks for true and not for just any report.
        Assert.Equal([false, true], _fetched);
        Assert.Equal(45, VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME));
        // Assert.Single also rejects a repeat, so the reason has to be logged exactly once.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each entry is judged alone: "soon" leaves the stored 45, and 3 is no flag, so hien_qc keeps
    /// the value it had after start-up. The valid rating_location comes last and is still applied,
    /// which shows that the bad entries before it do not end the pass.
    /// </summary>
    [Fact]
    public void Wrong_types_and_unknown_keys_cost_one_line_each_and_keep_what_the_store_had()
    {
        using var log = new LogCapture(force: true);
        var prefs = new MemoryPreferences();
        prefs.SetInt(VM_Config.FIREBASE_ADS_INTER_TIME, 45);
        Fetch("""{ "ads_interval": "soon", "hien_qc": 3, "surprise": 1, "file_to_open": "../../secret.txt", "rating_location": 4 }""", prefs);

        // Bad entries do not fail the fetch as a whole; the only report is a success.
        Assert.Equal([true], _fetched);
        Assert.Equal(45, VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME));
        Assert.True(VM_Data.GetBoolData(VM_Config.HIEN_QC));
        Assert.Equal(4, VM_Data.GetIntData(VM_Config.FIREBASE_RATING_LOCATION));
        string[] complaints = ["\"ads_interval\" is not a number", "\"hien_qc\" is not true or false", "unknown key \"surprise\"", "unknown key \"file_to_open\""];
        foreach (var complaint in complaints)
            Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(complaint, StringComparison.Ordinal));
    }

    [Fact]
    public void A_catalogue_in_the_document_that_cannot_be_read_keeps_the_built_in_one_and_the_adverts_still_start()
    {
        // The document is valid and so is the string in data_item; it is the text inside that
        // string which cannot be read as a catalogue.
        var game = Fetch("""{ "data_item": "{ this is not a catalogue" }""");
        Assert.Equal(120, CategoryController.GetItemData("02_Hair", "Hair_02")!.cost);
        // The interstitial may be set up some frames after the fetch reports, so this allows up to
        // 300 more before the check.
        for (var i = 0; i < 300 && !MediationManager.Instance!._interAd!._isInit; i++) game.Frames(1);
        Assert.True(MediationManager.Instance!._interAd!._isInit);
    }

    [Fact]
    public void The_sample_document_in_the_docs_names_every_packaged_key_with_its_default()
    {
        // Climbs from the test output folder to the one holding the solution file, so the test has
        // to run from somewhere below it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Mirelle.slnx"))) dir = dir.Parent;
        using var sample = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir!.FullName, "docs", "remote-config.sample.json")));
        var values = sample.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);

        // Both sides are sorted, so order in the sample is free, but a missing or extra key fails.
        // DRAW_THEME is appended because the sample names it while the packaged list does not.
        Assert.Equal(VM_RemoteConfig.Packaged.Data.Select(d => d.VariableName).Append(VM_Config.DRAW_THEME).Order(), values.Keys.Order());
        foreach (var entry in VM_RemoteConfig.Packaged.Data)
        {
            var value = values[entry.VariableName];
            // Defaults are kept as text, so each JSON value is turned back into that form: 90
            // becomes "90" and a flag becomes lower-case "true" or "false". A value of the wrong
            // JSON type throws here.
            var written = entry.Type switch
            {
                DATA_TYPE.NUMBER => value.GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture),
                DATA_TYPE.BOOLEAN => value.GetBoolean() ? "true" : "false",
                _ => value.GetString(),
            };
            Assert.Equal(entry.DefaultValue, written);
        }
    }
}
