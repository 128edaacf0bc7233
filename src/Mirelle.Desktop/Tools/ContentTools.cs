namespace Mirelle.Desktop.Tools;

/// <summary>The content tools of the executable; a new tool is one more entry here.</summary>
public static class ContentTools
{
    public static IReadOnlyList<ContentTool> All { get; } =
    [
        new("--content-info", null, "print the content folder in use and its version", ContentInfoTool.Run),
    ];

    public static ContentTool? Find(string option) => All.FirstOrDefault(t => t.Option == option);
}
