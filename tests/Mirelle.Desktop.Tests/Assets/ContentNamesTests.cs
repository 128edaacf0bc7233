/*
 * Compares the game's name constants with the files of a real content build. Each test gathers
 * names by reflection through Constants, adds the numbered or listed ones that come from methods,
 * turns them into paths and hands those to AllExist. Where names and files must match exactly, a
 * second comparison runs from the files back to the names. The tests share one build, made when
 * the first path is asked for.
 */
namespace Mirelle.Desktop.Tests.Assets;

using System.Reflection;
using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Content.Pipeline;

/// <summary>Every name the game asks the content for resolves in the real built content, and the content has nothing the names miss.</summary>
[Collection(ConsoleCollection.Name)]
public class ContentNamesTests
{
    /// <summary>
    /// A fixed folder name, so that later runs can find the content an earlier run left there.
    /// </summary>
    private static readonly string SharedCache = Path.Combine(Path.GetTempPath(), "mirelle-tool-tests-content");
    /// <summary>
    /// Lazy runs the build once per process, even when threads ask together. It also keeps an
    /// exception, so after a failed build each test that needs the content reports the same error.
    /// </summary>
    private static readonly Lazy<ContentLocation> Built = new(() => ContentBuilder.EnsureBuilt(SharedCache));

    private static string Resource(string relative) => Path.Combine(Built.Value.ResourceFolder, relative);
    private static string Asset(string relative) => Path.Combine(Built.Value.AssetFolder, relative);

    /// <summary>
    /// Reads only public string constants. A static readonly field is not a literal and is passed
    /// over, so a name declared that way would escape these tests.
    /// </summary>
    private static List<string> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

    /// <summary>
    /// Collects the missing paths before asserting, so one failure lists them all.
    /// </summary>
    private static void AllExist(IEnumerable<string> paths)
    {
        var missing = paths.Where(p => !File.Exists(p)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void EverySpriteNameIsInTheUiManifestWithItsFileAndEveryManifestSpriteHasAName()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Resource(DataFiles.UiManifest)));
        // ToDictionary throws on a repeated sprite name, so a duplicate in the manifest fails
        // here.
        var sprites = manifest.RootElement.GetProperty("sprites").EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.GetProperty("file").GetString()!);
        // Flags are named per country rather than one constant each.
        var names = Constants(typeof(SpriteNames)).Concat(SpriteNames.FlagCountries.Select(SpriteNames.Flag)).ToList();

        // The first check finds names without a sprite, the second sprites without a name; the
        // lists may differ in order.
        Assert.Empty(names.Except(sprites.Keys));
        Assert.Empty(sprites.Keys.Except(names));
        AllExist(sprites.Values.Select(Resource));
    }

    [Fact]
    public void EverySoundNameHasItsFileAndEverySoundFileHasAName()
    {
        // Voices are numbered from 1 to VoiceCount, both included.
        var names = Constants(typeof(SoundNames))
            .Concat(Enumerable.Range(1, SoundNames.VoiceCount).Select(SoundNames.Voice))
            .ToList();
        AllExist(names.Select(n => Resource(Mirelle.Engine.Audio.AudioResources.ResourcePathOf(n))));

        // Sound names carry no extension, so it is cut off before comparing.
        var files = Directory.GetFiles(Resource(Mirelle.Engine.Audio.AudioResources.SoundFolder))
            .Select(f => Path.GetFileNameWithoutExtension(f));
        Assert.Empty(files.Except(names));
    }

    [Fact]
    public void EveryBackgroundAndAvatarTheGameLoadsIsInTheAssetFolderAndNoOtherBackgroundIs()
    {
        var names = Constants(typeof(BackgroundNames))
            .Concat(Enumerable.Range(1, BackgroundNames.ThemeCount).Select(BackgroundNames.Theme))
            .Concat(BackgroundNames.AlternativeThemes.Select(BackgroundNames.ThemeAlternative))
            .ToList();
        AllExist(names.Select(n => Asset(PicturePaths.Background(n))));
        AllExist(Enumerable.Range(1, PicturePaths.AvatarCount).Select(id => Asset(PicturePaths.Avatar(id))));

        // Only backgrounds are checked in this direction; avatars are only required to exist.
        var files = Directory.GetFiles(Asset(PicturePaths.BackgroundFolder)).Select(f => Path.GetFileNameWithoutExtension(f));
        Assert.Empty(files.Except(names));
    }

    [Fact]
    public void EveryDataFileExistsAndEveryCatalogueItemAndCategoryHasItsPicture()
    {
        foreach (var path in Constants(typeof(DataFiles)))
        {
            // A constant ending in a slash stands for a folder, and File.Exists is false for
            // folders, so the two kinds need different checks.
            if (path.EndsWith('/')) Assert.True(Directory.Exists(Resource(path)), $"missing folder {path}");
            else Assert.True(File.Exists(Resource(path)), $"missing {path}");
        }

        using var catalogue = JsonDocument.Parse(File.ReadAllText(Resource(DataFiles.Catalogue)));
        var categories = catalogue.RootElement.EnumerateArray().Select(c => c.GetProperty("categoryName").GetString()!).ToList();
        // A thumbnail key joins category and item with an underscore: item "3" of category "Hat"
        // gives "Hat_3".
        var keys = catalogue.RootElement.EnumerateArray()
            .SelectMany(c => c.GetProperty("listItem").EnumerateArray()
                .Select(i => c.GetProperty("categoryName").GetString() + "_" + i.GetProperty("itemName").GetString()))
            .ToList();
        // With an empty catalogue the picture checks below would pass without checking anything.
        Assert.NotEmpty(keys);
        AllExist(keys.Select(k => Resource(PicturePaths.Thumbnail(k))));
        AllExist(categories.Select(c => Resource(PicturePaths.TabIcon(c))));
    }

    [Fact]
    public void EveryPoseOfThePoseTabHasItsPicture() =>
        AllExist(Enumerable.Range(1, CoreUI.PoseTab.PoseCount).Select(id => Resource(PicturePaths.PoseThumbnail(id))));
}
