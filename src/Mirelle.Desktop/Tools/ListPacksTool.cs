/*
 * Prints the outcome of a pack scan as indented text. Run scans the folder and passes the result
 * to Write, which touches only its arguments and so works with any scan and writer.
 */
namespace Mirelle.Desktop.Tools;

using System.Globalization;
using SimpleDoll.Packs;

/// <summary>--list-packs: every pack of the data folder with its items, then everything skipped and why.</summary>
public static class ListPacksTool
{
    /// <summary>
    /// The result is 0 even when packs were skipped, so a caller has to read the text to learn of
    /// rejections.
    /// </summary>
    public static int Run(ToolContext context)
    {
        var folder = Path.Combine(context.Folders.Data, PackLimits.FolderName);
        var scan = PackLoader.Scan(folder);
        Write(scan, folder, context.Out);
        return 0;
    }

    public static void Write(PackScan scan, string folder, TextWriter o)
    {
        o.WriteLine($"packs in {folder}:");
        if (scan.Packs.Count == 0) o.WriteLine("  (none)");
        foreach (var pack in scan.Packs)
        {
            o.WriteLine($"  {pack.Name} {pack.Version} by {pack.Author}: {Count(pack.Items.Count, "item")}");
            foreach (var item in pack.Items)
                o.WriteLine($"    {item.SkinName}" + (item.Price > 0 ? $" ({item.Price.ToString(CultureInfo.InvariantCulture)} coins)" : " (free)"));
        }
        // With nothing rejected, the skipped heading is left out too.
        if (scan.Rejections.Count == 0) return;
        o.WriteLine($"skipped ({scan.Rejections.Count.ToString(CultureInfo.InvariantCulture)}):");
        foreach (var r in scan.Rejections) o.WriteLine($"  {r}");
    }

    /// <summary>
    /// Only 1 takes the bare noun: "0 items", "1 item", "2 items".
    /// </summary>
    private static string Count(int n, string noun) => n.ToString(CultureInfo.InvariantCulture) + " " + noun + (n == 1 ? "" : "s");
}
