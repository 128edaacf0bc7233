namespace SimpleDoll;

using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// The doll's built-in content: the skeleton with its atlas pages, the animation track names, the
/// catalogue and the default looks. The skeleton is loaded once per host and shared by every doll.
/// </summary>
public static class DollContent
{
    public const string SkeletonPath = DataFiles.DollSkeleton;
    public const string AtlasPath = DataFiles.DollAtlas;
    public const string PageFolder = DataFiles.DollFolder;
    public const string TracksPath = DataFiles.DollTracks;
    public const string CataloguePath = DataFiles.Catalogue;
    public const string DefaultLooksPath = DataFiles.DefaultLooks;

    // Read once; a caller that comes while a worker reads it waits for that read instead of starting another.
    private sealed class Holder(GameHost host)
    {
        public readonly Lazy<SkeletonData?> Data = new(() => Load(host), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The doll's skeleton, or null (with a log line) when the content is missing or invalid.</summary>
    public static SkeletonData? Skeleton(GameHost host) => host.Services.GetOrAdd(static h => new Holder(h)).Data.Value;

    /// <summary>Starts reading the skeleton on a worker, so the first doll built does not read it on the frame.</summary>
    public static Task PrepareSkeleton(GameHost host)
    {
        var holder = host.Services.GetOrAdd(static h => new Holder(h));
        return holder.Data.IsValueCreated ? Task.CompletedTask : Task.Run(() => _ = holder.Data.Value);
    }

    /// <summary>Animation names by index, one a line; a blank line keeps its index and plays nothing.</summary>
    public static string[] Tracks(GameHost host)
    {
        var text = (Pictures.ResourceText(host, TracksPath) ?? "").TrimEnd('\n', '\r');
        return text.Length == 0 ? [] : text.Split('\n', StringSplitOptions.TrimEntries);
    }

    public static string Catalogue(GameHost host) => Pictures.ResourceText(host, CataloguePath) ?? "";

    /// <summary>
    /// Dresses <paramref name="root"/> as a doll: a skeleton renderer with the shared figure, the outfit
    /// controller with its track names, and the sparkle effects that scale with it.
    /// </summary>
    public static CharacterController Build(GameObject root, bool isGetDataMain)
    {
        var host = root.Host;
        var renderer = root.AddComponent<SkeletonRenderer>();
        if (Skeleton(host) is { } data) renderer.Initialize(data);
        var doll = root.AddComponent<CharacterController>();
        doll.isGetDataMain = isGetDataMain;
        doll.tracks = Tracks(host);
        doll._skeletonAnimation = renderer;
        CharacterEffect.CreateDefault(root);
        return doll;
    }

    private static SkeletonData? Load(GameHost host)
    {
        var skeletonJson = Pictures.ResourceText(host, SkeletonPath);
        var atlasJson = Pictures.ResourceText(host, AtlasPath);
        if (skeletonJson is null || atlasJson is null || host.Files is not { } files) return null;
        try
        {
            var atlasDoc = SkeletonJson.ReadAtlas(atlasJson);
            // Pages are read when a look first needs them, so pages no shown look uses cost nothing.
            var byFile = new Dictionary<string, Texture2D?>();
            foreach (var page in atlasDoc.Pages)
            {
                if (byFile.ContainsKey(page.File)) continue;
                var path = files.ResourcePath(PageFolder + page.File);
                byFile[page.File] = File.Exists(path) && page.Width > 0 && page.Height > 0 ? ImageCodec.Deferred(path, page.Width, page.Height) : null;
            }
            var atlas = Atlas.FromDocument(atlasDoc, file => byFile.GetValueOrDefault(file));
            return SkeletonData.Load(skeletonJson, atlas);
        }
        catch (Exception e) when (e is SkeletonDataException or ArgumentException or IOException or System.Text.Json.JsonException)
        {
            Log.Error($"doll skeleton unusable ({SkeletonPath}, {AtlasPath}): {e.Message}");
            return null;
        }
    }
}
