namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Ui;
using SimpleDoll.Packs;

/// <summary>
/// The player's item packs: read and checked off the frame at start, then made wearable on the main
/// thread, and one notice after the loading screen when something was skipped.
/// </summary>
public sealed partial class UIManager
{
    private bool _packNoticeShown;
    private bool _packNoticeWanted;

    /// <summary>Starts reading the packs folder; the items join the catalogue when the read is done.</summary>
    public void ScanPacks()
    {
        if (CustomPacks.FolderOf(Host) is not { } folder) return;
        var job = WorkerJob<PackScan>.Start("item packs", () => PackLoader.Scan(folder));
        StartRoutine(InstallPacks(job));
    }

    private IEnumerator<object?> InstallPacks(WorkerJob<PackScan> job)
    {
        if (Host.WaitForLoads) job.Finish();
        while (!job.IsDone) yield return null;
        var scan = job.Result ?? new PackScan([], [new PackRejection(PackLimits.FolderName, null, "the packs could not be read; see the log")]);
        var packs = CustomPacks.For(Host);
        packs.Install(scan);
        var thumbnails = ItemThumbnails.For(Host);
        foreach (var item in packs.Items)
            thumbnails.Provide(ItemKey.Of(item.Category, item.CatalogueName), new Sprite(item.Thumbnail, name: item.SkinName));
        // A saved look may wear pack items that had no skin until now.
        if (Player is { } doll) doll.OnChangeSkin();
        if (_packNoticeWanted) ShowPackNotice();
    }

    /// <summary>Opens the notice of skipped pack items once per start, after the saved-state notice.</summary>
    public void ShowPackNotice()
    {
        _packNoticeWanted = true;
        var packs = CustomPacks.For(Host);
        if (_packNoticeShown || !packs.IsInstalled || packs.Rejections.Count == 0) return;
        _packNoticeShown = true;
        StartRoutine(OpenPackNotice(packs.Rejections.ToList(), CustomPacks.FolderOf(Host) ?? ""));
    }

    private IEnumerator<object?> OpenPackNotice(List<PackRejection> skipped, string folder)
    {
        yield return Wait.Until(() => !IsStorageNoticeOpen);
        Spawner?.SpawnPackNoticePopup(() =>
        {
            if (Spawned(packNoticePop)) packNoticePop!.Show(skipped, folder);
        });
    }
}
