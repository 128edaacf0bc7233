namespace Mirelle.Desktop.Tools;

using Mirelle.Content.Doll.Catalogue;
using Mirelle.Content.Doll.Items;

/// <summary>--export-catalogue FILE.json: writes the built-in catalogue, e.g. as a starting point for a remote one.</summary>
public static class CatalogueExportTool
{
    public static int Run(ToolContext context)
    {
        if (context.Options.ToolValue is not { Length: > 0 } target)
        {
            context.Error.WriteLine("--export-catalogue needs FILE.json");
            return 2;
        }
        File.WriteAllText(target, CatalogueFile.Write(DollCatalogue.Items));
        context.Out.WriteLine($"wrote {target}");
        return 0;
    }
}
