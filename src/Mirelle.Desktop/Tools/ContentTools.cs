/*
 * Maps each tool's command-line option to the method that runs it. Program looks the option up
 * with Find and returns the exit code of the tool's Run.
 */
namespace Mirelle.Desktop.Tools;

/// <summary>The content tools of the executable; a new tool is one more entry here.</summary>
public static class ContentTools
{
    /// <summary>
    /// Entries only refer to the Run methods, so building the list starts no tool.
    /// </summary>
    public static IReadOnlyList<ContentTool> All { get; } =
    [
        new("--content-info", null, "print the content folder in use, its version and the default looks file", ContentInfoTool.Run),
        new("--render-doll", "OUTFIT", "draw a look (an outfit string) to the --out picture", DollRenderTool.Run),
        new("--render-catalogue", "FILE", "draw every item thumbnail with its key on one sheet", CatalogueSheetTool.Run),
        new("--export-catalogue", "FILE", "write the built-in catalogue JSON", CatalogueExportTool.Run),
        new("--export-doll-template", "FILE", "write the doll template item pack pictures are drawn on (PNG)", DollTemplateTool.Run),
        new("--list-packs", null, "list the item packs of the data folder with their items, and what was skipped and why", ListPacksTool.Run),
    ];

    /// <summary>
    /// Compares the whole option, dashes and case included, and gives null when nothing matches.
    /// Options must be unique, since the first match wins.
    /// </summary>
    public static ContentTool? Find(string option) => All.FirstOrDefault(t => t.Option == option);
}
