/*
 * Converts both document kinds through one shared set of options, so files written here follow the
 * rules used for reading. Both read methods go through the generic Read, which rethrows serializer
 * errors as SkeletonDataException; the content is checked later, when FromDocument builds the
 * runtime data.
 */
namespace Mirelle.Engine.Skeleton.Format;

using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes skeleton and atlas files (JSON, camelCase names, UTF-8).</summary>
public static class SkeletonJson
{
    /// <summary>
    /// A repeated bone or slot name is an error rather than the last one winning, and an
    /// attachment's "type" may follow its other fields.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        AllowDuplicateProperties = false,
        AllowOutOfOrderMetadataProperties = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    public static SkeletonDocument ReadSkeleton(string json) => Read<SkeletonDocument>(json, "skeleton");

    public static AtlasDocument ReadAtlas(string json) => Read<AtlasDocument>(json, "atlas");

    public static string Write(SkeletonDocument document) => JsonSerializer.Serialize(document, Options);

    public static string Write(AtlasDocument document) => JsonSerializer.Serialize(document, Options);

    private static T Read<T>(string json, string what) where T : class
    {
        try
        {
            // Only the JSON literal null gives a null result; zero-length text throws
            // JsonException and is handled below.
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new SkeletonDataException($"{what} file is empty");
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } p ? $" at {p}" : "";
            throw new SkeletonDataException($"{what} file is not valid{where}: {e.Message}", e);
        }
        catch (NotSupportedException e)
        {
            // The serializer throws this, not JsonException, when an attachment lacks its "type",
            // since AttachmentDef is abstract.
            throw new SkeletonDataException($"{what} file is not valid: {e.Message}", e);
        }
    }
}
