namespace Mirelle.Desktop.Tests.Headless;

using System.Text.Json;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Automation;

/// <summary>
/// The game headless over the real content with every advert filling: each small format loads, shows and
/// reports its paid impression in the event log where the game places it; with adverts off, none does.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class AdFormatsRunTests : IDisposable
{
    private static readonly string SharedCache = Path.Combine(AppContext.BaseDirectory, "content-cache");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-ads-run-" + Guid.NewGuid().ToString("N"));

    public AdFormatsRunTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string Data => Path.Combine(_dir, "data");

    private void Run(string script, DesktopOptions options)
    {
        var err = new StringWriter();
        var code = HeadlessRunner.Run(options with { Headless = true, Seed = 7 }, new DesktopFolders(Data, SharedCache), ScriptParser.Parse(script), new StringWriter(), err);
        Assert.True(code == 0, err.ToString());
    }

    /// <summary>The "ad_format" of every paid impression in the event log, per sink.</summary>
    private List<(string Sink, string Format)> PaidImpressions()
    {
        var log = Directory.GetFiles(_dir, EventLogWriter.FileName, SearchOption.AllDirectories).Single();
        var found = new List<(string, string)>();
        foreach (var line in File.ReadLines(log))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var name = root.GetProperty("name").GetString();
            if (name is not ("ad_impression" or "ad_revenue")) continue;
            var format = Parameter(root, "ad_format");
            if (format is not null) found.Add((root.GetProperty("sink").GetString()!, format));
        }
        return found;
    }

    private static string? Parameter(JsonElement e, string key) =>
        e.TryGetProperty("params", out var ps) && ps.TryGetProperty(key, out var v) ? v.ToString() : null;

    [Fact]
    public void Home_and_the_editor_report_their_banners_and_a_second_launch_its_app_open_advert()
    {
        var options = new DesktopOptions { AdFill = 1 };
        Run("""
            wait 14
            expect AdBannerCanvas/BannerRefreshView
            tap "CREATE"
            wait 4
            key esc
            wait 4
            """, options);
        var first = PaidImpressions();
        Assert.Contains(("firebase", "Banner"), first);
        Assert.Contains(("appsflyer", "Banner"), first);
        Assert.Contains(("firebase", "Collapsible banner"), first);
        Assert.DoesNotContain(first, i => i.Format == "Open Ads");

        Run("""
            wait 6
            expect AdCanvas/AdCreativeView
            wait 4
            key esc
            wait 6
            """, options);
        var second = PaidImpressions();
        Assert.Contains(("firebase", "Open Ads"), second);
        Assert.Contains(("appsflyer", "Open Ads"), second);
    }

    [Fact]
    public void The_native_banner_reports_in_place_of_the_network_banner()
    {
        var remote = Path.Combine(_dir, "remote.json");
        File.WriteAllText(remote, """{ "show_banner_type": 1 }""");
        // The document is read off the main thread on the wall clock, which a headless run outpaces: a minute of
        // game time gives a busy machine room to read it, and stays under the native banner's 75 s swap.
        Run("""
            wait 60
            expect AdBannerCanvas/NativeBannerView
            """, new DesktopOptions { AdFill = 1, RemoteConfig = remote });
        var paid = PaidImpressions();
        Assert.Contains(("firebase", "Native"), paid);
        Assert.DoesNotContain(paid, i => i.Format == "Banner");
    }

    [Fact]
    public void With_adverts_off_no_format_loads()
    {
        Run("""
            wait 14
            tap "CREATE"
            wait 4
            """, new DesktopOptions { AdFill = 1, NoAds = true });
        Assert.Empty(PaidImpressions());
    }
}
