/*
 * Runs the desktop program's content tools inside the test process and checks their exit codes,
 * the files they write and the text they print. A test finds a tool by its switch and hands it to
 * Run, which builds the options and folders, captures both text streams and returns them with the
 * code. Files a test makes go into its own temporary folder, while the content cache sits beside
 * the test binaries and stays there afterwards.
 */
namespace Mirelle.Desktop.Tests.Tools;

using System.Text.Json;
using Mirelle.Content.Doll.Catalogue;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Hosting;
using Mirelle.Desktop.Tools;
using Mirelle.Engine.Rendering;

/// <summary>
/// Classes in one xUnit collection do not run at the same time as each other, so this class takes
/// turns with the others that use this name.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class ContentToolTests : IDisposable
{
    // Per checkout: a build removes the versions no running copy holds, so checkouts must not share one cache.
    private static readonly string SharedCache = Path.Combine(AppContext.BaseDirectory, "content-cache");
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each test a folder that
    /// no other test or run writes to.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-tools-" + Guid.NewGuid().ToString("N"));

    public ContentToolTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // An IOException, such as a file still held open, leaves the folder behind rather than
        // failing a test that has passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private (int Code, string Out, string Error) Run(ContentTool tool, string value, string? outFile = null)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = new DesktopOptions { ToolValue = value, OutFile = outFile };
        var code = tool.Run(new ToolContext(options, new DesktopFolders(Path.Combine(_dir, "data"), SharedCache), output, error));
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void ExportedCatalogueHasEveryCategoryWithItsRequiredKeys()
    {
        var file = Path.Combine(_dir, "catalogue.json");
        Assert.Equal(0, Run(ContentTools.Find("--export-catalogue")!, file).Code);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var names = doc.RootElement.EnumerateArray().Select(c => c.GetProperty("categoryName").GetString()).ToList();
        Assert.Equal(19, names.Count);
        Assert.Equal("01_Pose", names[0]);
        // Position matters as well as presence: the first and last names pin the order in which
        // the categories are written.
        Assert.Equal("19_SkinColor", names[^1]);
        Assert.All(doc.RootElement.EnumerateArray(), c => Assert.True(c.GetProperty("listItem").GetArrayLength() > 0));
    }

    [Fact]
    public void RenderDollDrawsALookAndNamesTheEntriesItSkips()
    {
        var file = Path.Combine(_dir, "doll.png");
        // Twenty-one entries, and each named one stands at the position its number gives: 02 is
        // second, 10 is tenth, 20 and 21 come last. The shirt does not exist, so the tool must
        // report it and still draw the rest.
        var look = "BASE,02_Hair/Hair_01,BASE,BASE,BASE,BASE,BASE,BASE,BASE,10_Shirt/NoSuchShirt,BASE,BASE,BASE,BASE,BASE,BASE,BASE,BASE,BASE,20_HairUpColor/00_L,21_HairDownColor/00_R";
        var (code, _, error) = Run(ContentTools.Find("--render-doll")!, look, file);
        Assert.Equal(0, code);
        Assert.Contains("10_Shirt/NoSuchShirt", error);
        var picture = ImageCodec.Load(file);
        Assert.NotNull(picture);
        var opaque = 0;
        // Pixels take four bytes with alpha in the fourth, so the walk starts at 3. More than a
        // twentieth of the picture must have alpha above 200, which a blank picture fails.
        for (var i = 3; i < picture!.Pixels.Length; i += 4) if (picture.Pixels[i] > 200) opaque++;
        Assert.True(opaque > picture.Width * picture.Height / 20, $"only {opaque} opaque pixels");
    }

    [Fact]
    public void CatalogueSheetLabelsAreSlotEntriesRenderDollTakes()
    {
        var location = ContentBuilder.EnsureBuilt(SharedCache);
        var categories = CatalogueFile.Read(File.ReadAllText(Path.Combine(location.ResourceFolder, CatalogueFile.ResourcePath)));
        // The last item of each category stands for it; an empty category would throw here.
        var labels = categories.Select(c => CatalogueSheetTool.SlotEntry(c.CategoryName, c.ListItem[^1].ItemName)).ToList();
        Assert.Contains("02_Hair/" + categories.Single(c => c.CategoryName == "02_Hair").ListItem[^1].ItemName, labels);

        var (code, _, error) = Run(ContentTools.Find("--render-doll")!, string.Join(",", labels), Path.Combine(_dir, "labels.png"));
        Assert.Equal(0, code);
        Assert.DoesNotContain("skipped", error);
    }

    [Fact]
    public void ContentInfoNamesTheDefaultLooksFile()
    {
        var (code, output, _) = Run(ContentTools.Find("--content-info")!, "");
        Assert.Equal(0, code);
        // Single fails unless exactly one line has this prefix, and trimming the carriage return
        // lets the path compare equal on Windows too.
        var line = output.Split('\n').Single(l => l.StartsWith("default looks ", StringComparison.Ordinal)).TrimEnd('\r');
        var path = line["default looks ".Length..];
        Assert.EndsWith(Path.Combine("Resources", "Doll", "default_items.txt"), path);
        Assert.StartsWith("BASE,", File.ReadAllText(path));
    }

    /// <summary>
    /// With no output file the options carry null, and the tool must answer with code 2 instead of
    /// drawing.
    /// </summary>
    [Fact]
    public void RenderDollWithoutOutIsAUsageError() =>
        Assert.Equal(2, Run(ContentTools.Find("--render-doll")!, "BASE").Code);
}
