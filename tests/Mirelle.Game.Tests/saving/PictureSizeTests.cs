/*
 * Checks how the download size setting becomes pixel dimensions, first on the bare calculation,
 * then on real saved pictures, and last through the settings row that changes it. The choice is
 * kept in the preferences, which is where the saving code and the row both find it.
 */
namespace Mirelle.Game.Tests.saving;

using CoreUI;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Storage;

public class PictureSizeTests
{
    /// <summary>
    /// Columns are label, choice, canvas width and height, monitor if known, and expected size. A
    /// landscape monitor is turned upright, so 3840 x 2160 gives 2160 x 3840. At 7680 x 4320 the
    /// height stops at 4096, and the width follows the canvas shape: 4096 * 1080 / 1920 = 2304. A
    /// monitor smaller than the canvas does not shrink the picture.
    /// </summary>
    public static TheoryData<string, PictureSize, float, float, (int, int)?, (int, int)> Sizes => new()
    {
        { "screen", PictureSize.Screen, 1080, 1920, (3840, 2160), (1080, 1920) },
        { "double", PictureSize.Double, 1080, 1920, null, (2160, 3840) },
        { "double of a wider canvas", PictureSize.Double, 1200, 1920, null, (2400, 3840) },
        { "a 4K monitor", PictureSize.Monitor, 1080, 1920, (3840, 2160), (2160, 3840) },
        { "a monitor turned upright", PictureSize.Monitor, 1080, 1920, (1440, 2560), (1440, 2560) },
        { "a small monitor keeps the screen size", PictureSize.Monitor, 1080, 1920, (1366, 768), (1080, 1920) },
        { "no monitor known", PictureSize.Monitor, 1080, 1920, null, (1080, 1920) },
        { "a huge monitor stops at 4096", PictureSize.Monitor, 1080, 1920, (7680, 4320), (2304, 4096) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_choice_gives_the_canvas_shape_at_its_size(string label, PictureSize size, float w, float h, (int, int)? monitor, (int, int) expected) =>
        Assert.True(expected == PictureSizes.Resolve(size, w, h, monitor), $"{label}: {PictureSizes.Resolve(size, w, h, monitor)}");

    [Fact]
    public void A_saved_value_this_build_does_not_know_reads_as_the_screen_size()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PictureSizes.PrefsKey, 99);
        Assert.Equal(PictureSize.Screen, PictureSizes.Get(prefs));
    }

    [Fact]
    public void A_double_size_download_is_2160_by_3840_and_the_album_snapshot_keeps_its_size()
    {
        var prefs = new MemoryPreferences();
        PictureSizes.Set(prefs, PictureSize.Double);
        using var s = new SavingGame(prefs);

        Assert.True(s.SaveToGallery());
        Assert.True(s.SaveToArchives(0));

        var picture = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(s.Gallery.Album(UIManager.GALLERY_ALBUM), "MirelleSS1.jpg")))!;
        Assert.Equal(((int)s.Ui.UI_Width * 2, (int)s.Ui.UI_Height * 2), (picture.Width, picture.Height));
        // The line before ties the size to the canvas; this one pins the actual numbers.
        Assert.Equal((2160, 3840), (picture.Width, picture.Height));
        var slot = ImageCodec.Load(s.Ui.GetThumbnailPath(1))!;
        // The album snapshot stays narrower than the canvas even with the double size chosen.
        Assert.True(slot.Width < s.Ui.UI_Width, $"album picture {slot.Width}x{slot.Height}");
    }

    [Fact]
    public void The_settings_row_steps_through_the_sizes_keeps_the_choice_and_names_the_pixels()
    {
        using var s = new SavingGame();
        s.Game.Host.Device.MonitorSize = (2560, 1440);
        s.Ui.SpawnSettingsPopup();
        s.Game.Seconds(1f);
        var row = s.Ui.settingsPop!.pictureSizeChoice!;
        Assert.Equal("Download size: Screen 1080 x 1920", row.valueTxt!.Text);

        var seen = new List<(PictureSize, string)>();
        // Three taps go once round the cycle and end at Screen again. Preference and label are
        // read together after each tap, so neither can lag behind the other.
        for (var i = 0; i < 3; i++)
        {
            s.Game.Tap(row.myBtn!);
            seen.Add((PictureSizes.Get(s.Game.Host.Prefs), row.valueTxt.Text));
        }

        Assert.Equal(
        [
            (PictureSize.Monitor, "Download size: Monitor 1440 x 2560"),
            (PictureSize.Double, "Download size: Double 2160 x 3840"),
            (PictureSize.Screen, "Download size: Screen 1080 x 1920"),
        ], seen);
    }
}
