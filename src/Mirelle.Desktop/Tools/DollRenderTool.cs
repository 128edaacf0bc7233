/*
 * Renders one outfit to a PNG by running a small scene without a window. Run loads a scene holding
 * the catalogue and a doll, installs the player's packs, puts the outfit on and steps a frame,
 * then draws the skeleton in its set-up pose. Unknown checks the outfit's entries beforehand but
 * only produces warnings, so a partly wrong outfit is still drawn. Fit supplies the transform that
 * centres the look in the picture.
 */
namespace Mirelle.Desktop.Tools;

using System.Numerics;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Storage;
using SimpleDoll;
using SimpleDoll.Packs;

/// <summary>
/// --render-doll "OUTFIT" --out FILE.png: dresses a doll in a headless game with the game's own outfit
/// controller and catalogue, and writes a full-length picture of it on a transparent background.
/// </summary>
public static class DollRenderTool
{
    private const int Width = 900, Height = 1700;
    private const float Margin = 40f;
    private const float FrameTime = 1f / 60;
    private const int SceneIndex = 0;

    public static int Run(ToolContext context)
    {
        if (context.Options.ToolValue is not { Length: > 0 } outfit)
        {
            context.Error.WriteLine("--render-doll needs an outfit string, like \"BASE,02_Hair/Hair_01,...\"");
            return 2;
        }
        if (context.Options.OutFile is not { Length: > 0 } target)
        {
            context.Error.WriteLine("--render-doll needs --out FILE.png");
            return 2;
        }

        var location = GameLauncher.EnsureContent(context.Folders,
            (done, total, label) => context.Error.WriteLine($"building content {done}/{total}: {label}"));
        var host = new GameHost(new MemoryPreferences())
        {
            Files = new GameFiles(context.Folders.Data, location.AssetFolder, location.ResourceFolder),
        };
        // Assigned inside the scene callback, so it stays null until the scene has been loaded.
        CharacterController? doll = null;
        host.RegisterScene(SceneIndex, "RenderDoll", scene =>
        {
            var catalogue = scene.CreateObject("CategoryController");
            // The object is inactive while its component is added and given the catalogue, so that
            // whatever runs on activation finds the data in place. The doll is built only after
            // that.
            catalogue.SetActive(false);
            catalogue.AddComponent<CategoryController>()._dataDefault = DollContent.Catalogue(host);
            catalogue.SetActive(true);
            doll = DollContent.Build(scene.CreateObject("Doll"), isGetDataMain: false);
        });
        host.LoadScene(SceneIndex);
        host.Step(FrameTime);
        // The player's packs, so their items can be drawn too.
        if (CustomPacks.FolderOf(host) is { } packs)
        {
            // Packs go in before the outfit is checked and worn, otherwise their items would be
            // reported as unknown. Rejected ones are listed and do not stop the render.
            var scan = PackLoader.Scan(packs);
            foreach (var r in scan.Rejections) context.Error.WriteLine(r.ToString());
            CustomPacks.For(host).Install(scan);
        }
        if (doll?.GetComponent<SkeletonRenderer>()?.Skeleton is not { } skeleton)
        {
            context.Error.WriteLine("the doll's content could not be loaded; see the log (--verbose)");
            return 1;
        }
        foreach (var problem in Unknown(outfit, skeleton.Data)) context.Error.WriteLine(problem);
        doll.QuickSetItem(outfit);
        host.Step(FrameTime);

        // The set-up pose, so the picture does not depend on where the idle animation happened to be.
        skeleton.SetBonesToSetupPose();
        // Resetting the bones changes only their local pose. The world transforms must be
        // recomputed before the bounds are measured and the skeleton is drawn, or both would still
        // follow the animated pose.
        skeleton.UpdateWorldTransform();
        if (skeleton.GetBounds() is not { } bounds)
        {
            context.Error.WriteLine("the look shows nothing");
            return 1;
        }
        var list = new DrawList(Width, Height) { ClearColor = Color.Clear };
        SkeletonDrawer.Draw(skeleton, list, Fit(bounds), Color.White);
        using var renderer = new SkiaRenderer();
        File.WriteAllBytes(target, Snapshot.ToPng(list, Width, Height, renderer));
        context.Out.WriteLine($"wrote {target}");
        return 0;
    }

    /// <summary>Entries the doll will skip, so a typo in an outfit string is seen rather than silently dropped.</summary>
    private static IEnumerable<string> Unknown(string outfit, SkeletonData data)
    {
        const int lastSkinSlot = 18, pose = 1, hairColour = 3;
        foreach (var entry in outfit.Split(','))
        {
            if (entry is "BASE" or "") continue;
            var slash = entry.IndexOf('/');
            // Requiring the slash at index 2 or later also keeps the two-character slice inside
            // the entry. "02_Hair/Hair_01" gives slot 2; "Hair/Hair_01" fails because "Ha" is no
            // number.
            if (slash < 2 || !int.TryParse(entry.AsSpan(0, 2), out var slot))
            {
                yield return $"entry \"{entry}\" is not a slot entry; skipped";
                continue;
            }
            var name = entry[(slash + 1)..];
            // Arm order matters: 1 and 3 also lie below lastSkinSlot, but are accepted here
            // without a lookup. Other slots up to 18 need a skin named like the whole entry, while
            // the skin and the two hair tint slots are looked up in the catalogue, both tints
            // under "03_HairColor".
            var known = slot switch
            {
                pose or hairColour => true,
                <= lastSkinSlot => data.FindSkin(entry) is not null,
                CharacterController.SKIN => CategoryController.GetItemInCategory(entry[..slash], name) is not null,
                CharacterController.HAIR_UP or CharacterController.HAIR_DOWN => CategoryController.GetItemInCategory("03_HairColor", name) is not null,
                _ => false,
            };
            if (!known) yield return $"entry \"{entry}\" names nothing the doll has; skipped";
        }
    }

    /// <summary>
    /// Moves the centre of the bounds to the origin, scales, then moves it to the middle of the
    /// picture. The smaller ratio keeps the proportions and both margins, and the negative y scale
    /// turns the skeleton's upward axis into the picture's downward one. Bounds of 400 by 1620 give
    /// min(820 / 400, 1620 / 1620) = 1, and their top edge lands at 850 - 810 = 40, the margin.
    /// </summary>
    private static Matrix3x2 Fit(RectF bounds)
    {
        var scale = MathF.Min((Width - 2 * Margin) / bounds.Width, (Height - 2 * Margin) / bounds.Height);
        var c = bounds.Center;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);
    }
}
