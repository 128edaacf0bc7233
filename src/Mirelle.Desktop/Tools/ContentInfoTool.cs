namespace Mirelle.Desktop.Tools;

using Mirelle.Content.Doll;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.Hosting;

/// <summary>--content-info: builds the content when it is missing, then names its version, its folders and the default looks file.</summary>
public static class ContentInfoTool
{
    public static int Run(ToolContext context)
    {
        var location = GameLauncher.EnsureContent(context.Folders,
            (done, total, label) => context.Error.WriteLine($"building content {done}/{total}: {label}"));
        context.Out.WriteLine($"content version {location.Version}");
        context.Out.WriteLine($"content folder {location.Root}");
        context.Out.WriteLine($"assets {location.AssetFolder}");
        context.Out.WriteLine($"resources {location.ResourceFolder}");
        context.Out.WriteLine($"default looks {Path.Combine(location.ResourceFolder, DollGenerator.DefaultLooksPath)}");
        return 0;
    }
}
