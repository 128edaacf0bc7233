/*
 * Builds the sprite manifest as indented JSON text in memory, streaming one object per sprite in
 * the order given; UiSpriteGenerator supplies the catalog and writes the result to Path.
 */
namespace Mirelle.Content.Ui;

using System.Text;
using System.Text.Json;
using Mirelle.Assets;

/// <summary>
/// Writes "UI/manifest.json": for every sprite its file, size and 9-slice borders, so the game finds
/// pictures by name and slices panels without hard-coding numbers.
/// </summary>
public static class UiManifest
{
    public const string Path = DataFiles.UiManifest;
    public const int FormatVersion = 1;

    public static string ToJson(IEnumerable<UiSprite> sprites)
    {
        using var stream = new MemoryStream();
        // The writer has its own block because disposing it flushes its buffered output; reading
        // the stream before that would give truncated JSON.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("sprites");
            foreach (var s in sprites)
            {
                // The name becomes the property key and Utf8JsonWriter does not reject repeats, so
                // names must be unique in the list passed in.
                json.WriteStartObject(s.Name);
                json.WriteString("file", s.File);
                json.WriteNumber("width", s.Width);
                json.WriteNumber("height", s.Height);
                json.WriteStartObject("border");
                json.WriteNumber("left", s.Border.Left);
                json.WriteNumber("top", s.Border.Top);
                json.WriteNumber("right", s.Border.Right);
                json.WriteNumber("bottom", s.Border.Bottom);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
