/*
 * Maps a Curve to a short JSON form and back; the attribute on Curve makes the serializer use it
 * wherever a key holds one. Read checks only the shape of the value, while Curve's solver also
 * needs both control x values in 0..1. Its JsonException reaches callers of SkeletonJson as a
 * SkeletonDataException.
 */
namespace Mirelle.Engine.Skeleton.Format;

using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Curves in JSON: "linear", "stepped" or [cx1, cy1, cx2, cy2] for a bezier.</summary>
public sealed class CurveJsonConverter : JsonConverter<Curve>
{
    private const int BezierValues = 4;

    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            // The match is case-sensitive, so "Linear" is rejected.
            return reader.GetString() switch
            {
                "linear" => Curve.Linear,
                "stepped" => Curve.Stepped,
                var other => throw new JsonException($"unknown curve '{other}'"),
            };
        }
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a curve is \"linear\", \"stepped\" or [cx1, cy1, cx2, cy2]");
        var v = new List<float>(BezierValues);
        // A converter must finish on the last token of its value, so the loop stops on the closing
        // bracket without reading beyond it.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("bezier curve values must be numbers");
            v.Add(reader.GetSingle());
        }
        // Counting after the loop lets the message give the real length: [0.25, 0, 1] reports 3.
        if (v.Count != BezierValues) throw new JsonException($"a bezier curve needs {BezierValues} numbers, got {v.Count}");
        return Curve.Bezier(v[0], v[1], v[2], v[3]);
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        switch (value.Kind)
        {
            case CurveKind.Stepped:
                writer.WriteStringValue("stepped");
                break;
            case CurveKind.Bezier:
                writer.WriteStartArray();
                // The order must match the argument order Read passes to Curve.Bezier.
                writer.WriteNumberValue(value.Cx1);
                writer.WriteNumberValue(value.Cy1);
                writer.WriteNumberValue(value.Cx2);
                writer.WriteNumberValue(value.Cy2);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue("linear");
                break;
        }
    }
}
