namespace SimpleDoll.Packs;

using System.Numerics;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Skeleton;
using SimpleDoll.Tool;

/// <summary>
/// The player's item packs in this host: the result of the start-up scan, one skin per item added to the
/// doll's skeleton, and the catalogue entries that follow the built-in items of their category. Packs
/// only ever add: a name already taken by a skin or an item is skipped, never replaced.
/// </summary>
public sealed class CustomPacks
{
    private readonly GameHost _host;
    private readonly List<ItemData> _entries = new();
    private readonly List<PackItem> _items = new();
    private readonly List<PackRejection> _rejections = new();

    private CustomPacks(GameHost host) => _host = host;

    public static CustomPacks For(GameHost host) => host.Services.GetOrAdd(static h => new CustomPacks(h));

    /// <summary>The packs folder of the host's data folder, or null when the host has no files.</summary>
    public static string? FolderOf(GameHost host)
    {
        try
        {
            return host.Files?.DataPath(PackLimits.FolderName);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>True once a scan has been installed.</summary>
    public bool IsInstalled { get; private set; }

    public IReadOnlyList<ItemPack> Packs { get; private set; } = [];

    /// <summary>The items that are wearable now.</summary>
    public IReadOnlyList<PackItem> Items => _items;

    /// <summary>What the scan and the install skipped, with the reasons.</summary>
    public IReadOnlyList<PackRejection> Rejections => _rejections;

    /// <summary>
    /// Makes the scanned items wearable: a skin for each in the doll's skeleton, then a catalogue entry.
    /// Main thread only; a second install adds only what the first did not have.
    /// </summary>
    public void Install(PackScan scan)
    {
        IsInstalled = true;
        Packs = Packs.Concat(scan.Packs).ToList();
        _rejections.AddRange(scan.Rejections);
        var data = DollContent.Skeleton(_host);
        var pose = data is null ? null : SetupPose(data);
        foreach (var item in scan.Items)
        {
            if (data is null || pose is null)
            {
                _rejections.Add(new PackRejection(item.Pack, item.Name, "the doll could not be loaded, so no pack item can be worn"));
                continue;
            }
            if (BuildSkin(item, data, pose) is not { } skin)
            {
                _rejections.Add(new PackRejection(item.Pack, item.Name, "the doll has no place for it"));
                continue;
            }
            if (!data.AddSkin(skin))
            {
                _rejections.Add(new PackRejection(item.Pack, item.Name, $"duplicate name: the doll already has \"{item.SkinName}\""));
                continue;
            }
            _items.Add(item);
            _entries.Add(new ItemData
            {
                itemName = item.CatalogueName,
                categoryName = item.Category,
                cost = item.Price,
                isShow = true,
                packName = item.Pack,
            });
        }
        foreach (var r in scan.Rejections) Log.Warning(r.ToString());
        CategoryController.AddPackItems();
    }

    /// <summary>
    /// Appends the pack entries to their categories, after the built-in items; an entry whose name the
    /// category already holds is left out. Entries the player unlocked cost nothing.
    /// </summary>
    public void AppendTo(List<CategoryData> categories, string[] unlocked)
    {
        foreach (var entry in _entries)
        {
            var category = categories.Find(c => c.categoryName == entry.categoryName);
            if (category is null || category.listItem.Exists(i => i.itemName == entry.itemName)) continue;
            if (CategoryController.CheckUnlockItem(entry, unlocked)) entry.cost = 0;
            category.listItem.Add(entry);
        }
    }

    private static Skeleton SetupPose(SkeletonData data)
    {
        var pose = new Skeleton(data);
        pose.SetToSetupPose();
        pose.UpdateWorldTransform();
        return pose;
    }

    // Each piece sits in its slot's bone space where the template put it in the set-up pose, so the
    // picture lines up with the doll at rest and then moves with that bone.
    private static Skin? BuildSkin(PackItem item, SkeletonData data, Skeleton pose)
    {
        var placement = PackPlacement.For(item.Category);
        if (placement is null) return null;
        var skin = new Skin(item.SkinName);
        foreach (var piece in item.Pieces)
        {
            if (data.FindSlot(piece.Slot) is not { } slot || pose.FindBone(slot.Bone.Name) is not { } bone) return null;
            if (!Matrix3x2.Invert(bone.World, out var toBone)) return null;
            var centre = Vector2.Transform(piece.SkeletonRect.Center, toBone);
            var region = new AtlasRegion(piece.Picture.Name, piece.Picture, new RectF(0, 0, piece.Picture.Width, piece.Picture.Height));
            foreach (var name in placement.Attachments)
                skin.SetAttachment(slot.Index, name,
                    RegionAttachment.FromRegion(name, region, centre.X, centre.Y, piece.SkeletonRect.Width, piece.SkeletonRect.Height, -bone.WorldRotation));
        }
        return skin.Count > 0 ? skin : null;
    }
}
