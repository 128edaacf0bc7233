/*
 * Turns a parsed skeleton document into the index-linked data that figures share, stopping with an
 * exception at the first inconsistency. Build runs the stages in dependency order: bones, slots,
 * skins, then animations. The bone and slot stages fill name maps, which later stages use to
 * replace names with array indices. Missing pictures and set-up attachments absent from the
 * default skin are only logged, so the figure still loads. An instance serves one Build call,
 * because the maps keep their entries and a second run would report the first bone as a duplicate.
 */
namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton.Format;

/// <summary>Checks a skeleton document and turns it into shared runtime data; every error names its place.</summary>
internal sealed class SkeletonDataBuilder
{
    private const int VerticesPerTriangle = 3;
    /// <summary>
    /// Leaves room for rounded weights: three of 0.333 add up to 0.999 and pass, while a sum of
    /// 0.98 is rejected.
    /// </summary>
    private const float WeightSumTolerance = 0.01f;

    private readonly SkeletonDocument _doc;
    private readonly Atlas? _atlas;
    private readonly Func<string, Texture2D?>? _loadImage;
    /// <summary>
    /// Results of looking up pictures outside the atlas, by path. A null value records a failed
    /// lookup, so attachments sharing that path neither call the loader nor log the warning again.
    /// </summary>
    private readonly Dictionary<string, AtlasRegion?> _images = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BoneData> _bones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SlotData> _slots = new(StringComparer.Ordinal);

    public SkeletonDataBuilder(SkeletonDocument document, Atlas? atlas, Func<string, Texture2D?>? loadImage)
    {
        _doc = document;
        _atlas = atlas;
        _loadImage = loadImage;
    }

    public SkeletonData Build()
    {
        if (_doc.Format > SkeletonDocument.CurrentFormat)
            throw Fail($"skeleton format {_doc.Format} is newer than the supported {SkeletonDocument.CurrentFormat}");
        // The finite test is needed beside the sign test because NaN < 0 is false. A size of zero
        // is accepted.
        if (!float.IsFinite(_doc.Width) || !float.IsFinite(_doc.Height) || _doc.Width < 0 || _doc.Height < 0)
            throw Fail($"skeleton size {_doc.Width}x{_doc.Height} is not valid");
        var bones = BuildBones();
        var slots = BuildSlots();
        var skins = BuildSkins();
        var animations = BuildAnimations(skins);
        // This check has to wait until the skins exist. It only warns, since Skeleton copes with
        // the gap: the slot stays empty unless the chosen skin covers it. Without a default skin,
        // each slot that names an attachment gets the warning.
        foreach (var slot in slots)
        {
            if (slot.AttachmentName is { } a && skins.FirstOrDefault(s => s.Name == SkeletonData.DefaultSkinName)?.GetAttachment(slot.Index, a) is null)
                Log.Warning($"skeleton '{_doc.Name}': slot '{slot.Name}' set-up attachment '{a}' is not in the default skin");
        }
        return new SkeletonData(_doc.Name, _doc.Width, _doc.Height, bones, slots, skins, animations);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw Fail(...) inside ??
    /// and switch expressions and the compiler knows the path ends there.
    /// </summary>
    private static SkeletonDataException Fail(string message) => new(message);

    private BoneData[] BuildBones()
    {
        // At least one bone is required; Skeleton.RootBone reads index 0 without a check.
        if (_doc.Bones is not { Count: > 0 }) throw Fail("skeleton has no bones");
        var result = new BoneData[_doc.Bones.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var def = _doc.Bones[i] ?? throw Fail($"bone #{i} is empty");
            if (string.IsNullOrEmpty(def.Name)) throw Fail($"bone #{i} has no name");
            if (_bones.ContainsKey(def.Name)) throw Fail($"duplicate bone '{def.Name}'");
            BoneData? parent = null;
            if (def.Parent is { } parentName)
            {
                // The map holds only the bones already read, so a parent must precede its
                // children, and self-parenting or cycles cannot get through. Skeleton relies on
                // this order: it fetches the parent's Bone by index while filling its array and
                // updates world transforms in the same order.
                if (!_bones.TryGetValue(parentName, out parent))
                {
                    // The whole list is searched only to choose the message: a parent listed later
                    // is an ordering mistake, otherwise the name is unknown.
                    throw Fail(_doc.Bones.Any(b => b?.Name == parentName)
                        ? $"bone '{def.Name}' comes before its parent '{parentName}'"
                        : $"bone '{def.Name}' refers to unknown parent bone '{parentName}'");
                }
            }
            if (!AllFinite(def.X, def.Y, def.Rotation, def.ScaleX, def.ScaleY, def.Length))
                throw Fail($"bone '{def.Name}' has a value that is not a number");
            // The index must equal the position in the result, because Skeleton and the timelines
            // use it to address the bone array.
            var bone = new BoneData(i, def.Name, parent)
            {
                X = def.X, Y = def.Y, Rotation = def.Rotation, ScaleX = def.ScaleX, ScaleY = def.ScaleY, Length = def.Length,
            };
            _bones[def.Name] = bone;
            result[i] = bone;
        }
        return result;
    }

    private SlotData[] BuildSlots()
    {
        // A missing slot list counts as empty, so a skeleton of bones alone is valid.
        var defs = _doc.Slots ?? new List<SlotDef>();
        var result = new SlotData[defs.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var def = defs[i] ?? throw Fail($"slot #{i} is empty");
            if (string.IsNullOrEmpty(def.Name)) throw Fail($"slot #{i} has no name");
            if (_slots.ContainsKey(def.Name)) throw Fail($"duplicate slot '{def.Name}'");
            // A dictionary lookup throws on a null key, so a missing bone name becomes an empty
            // one. BuildBones rejects empty names, so that lookup fails with the normal message.
            if (!_bones.TryGetValue(def.Bone ?? "", out var bone)) throw Fail($"slot '{def.Name}' refers to unknown bone '{def.Bone}'");
            var color = ParseColor(def.Color, $"slot '{def.Name}'");
            // Matching is case-sensitive, and an omitted blend means normal.
            var blend = def.Blend switch
            {
                null or "normal" => BlendMode.Alpha,
                "additive" => BlendMode.Additive,
                "multiply" => BlendMode.Multiply,
                var other => throw Fail($"slot '{def.Name}' has unknown blend '{other}' (normal, additive or multiply)"),
            };
            // The attachment name is stored unchecked here because no skin has been built yet;
            // Build compares it with the default skin at the end.
            var slot = new SlotData(i, def.Name, bone) { Color = color, AttachmentName = def.Attachment, Blend = blend };
            _slots[def.Name] = slot;
            result[i] = slot;
        }
        return result;
    }

    private Skin[] BuildSkins()
    {
        var defs = _doc.Skins ?? new List<SkinDef>();
        var result = new List<Skin>(defs.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var def in defs)
        {
            // Each earlier entry has either been added or ended the load, so result.Count is this
            // entry's position in the document.
            if (def is null || string.IsNullOrEmpty(def.Name)) throw Fail($"skin #{result.Count} has no name");
            if (!names.Add(def.Name)) throw Fail($"duplicate skin '{def.Name}'");
            var skin = new Skin(def.Name);
            foreach (var (slotName, byName) in def.Attachments ?? new())
            {
                if (!_slots.TryGetValue(slotName, out var slot)) throw Fail($"skin '{def.Name}' refers to unknown slot '{slotName}'");
                foreach (var (attachmentName, att) in byName ?? new())
                {
                    // Carried into the nested builders so that their errors and warnings name the
                    // exact skin, slot and attachment.
                    var where = $"skin '{def.Name}' slot '{slotName}' attachment '{attachmentName}'";
                    if (att is null) throw Fail($"{where} is empty");
                    skin.SetAttachment(slot.Index, attachmentName, BuildAttachment(attachmentName, att, where));
                }
            }
            // Comes after the last SetAttachment, since the skin is about to be shared by all
            // figures made from this data.
            skin.MakeReadOnly();
            result.Add(skin);
        }
        return result.ToArray();
    }

    private Attachment BuildAttachment(string name, AttachmentDef def, string where)
    {
        if (string.IsNullOrEmpty(def.Path)) throw Fail($"{where} has no path");
        var color = ParseColor(def.Color, where);
        // May be null when no picture is found; the attachment is built regardless and keeps its
        // place in the skin.
        var region = FindImage(def.Path, where);
        return def switch
        {
            RegionAttachmentDef r => BuildRegion(name, r, region, color, where),
            MeshAttachmentDef m => BuildMesh(name, m, region, color, where),
            _ => throw Fail($"{where} has an unknown type"),
        };
    }

    private RegionAttachment BuildRegion(string name, RegionAttachmentDef r, AtlasRegion? region, Color color, string where)
    {
        if (!AllFinite(r.X, r.Y, r.Rotation, r.ScaleX, r.ScaleY, r.Width, r.Height, r.PivotX, r.PivotY))
            throw Fail($"{where} has a value that is not a number");
        // Only the size must be positive. Scale just has to be finite, so a negative scale that
        // mirrors the picture is accepted.
        if (r.Width <= 0 || r.Height <= 0) throw Fail($"{where} has size {r.Width}x{r.Height}; both must be positive");
        return new RegionAttachment(name, r.Path, region, color, r.X, r.Y, r.Rotation, r.ScaleX, r.ScaleY, r.Width, r.Height, r.PivotX, r.PivotY);
    }

    /// <summary>
    /// A mesh comes in one of two forms: plain x, y pairs, leaving bones and weights null, or
    /// weighted vertices, leaving vertices null. Both forms then share the uv and triangle checks,
    /// which depend on the vertex count found first.
    /// </summary>
    private MeshAttachment BuildMesh(string name, MeshAttachmentDef m, AtlasRegion? region, Color color, string where)
    {
        if (m.Vertices is not null && m.Weights is not null) throw Fail($"{where} has both vertices and weights; give one");
        int vertexCount;
        float[]? vertices = null;
        int[]? bones = null;
        float[]? weights = null;
        if (m.Vertices is { } v)
        {
            if (v.Length % 2 != 0) throw Fail($"{where} has {v.Length} vertex values; they come in x, y pairs");
            if (!v.All(float.IsFinite)) throw Fail($"{where} has a vertex value that is not a number");
            vertexCount = v.Length / 2;
            // Copied so that later changes to the document's array cannot reach the shared data;
            // the uvs and triangles are cloned for the same reason.
            vertices = (float[])v.Clone();
        }
        else if (m.Weights is { } w)
        {
            vertexCount = w.Count;
            var boneList = new List<int>();
            var weightList = new List<float>();
            for (var i = 0; i < w.Count; i++)
            {
                if (w[i] is not { Count: > 0 } pulls) throw Fail($"{where} vertex {i} has no bone weights");
                // Each vertex writes its bone count and then that many bone indices to one list,
                // and x, y, weight triples to the other. A vertex pulled by bones 0 and 2 appends
                // 2, 0, 2 to the first and six floats to the second. A reader must walk both lists
                // together from the start, as vertices vary in length.
                boneList.Add(pulls.Count);
                var sum = 0f;
                foreach (var p in pulls)
                {
                    if (!_bones.TryGetValue(p.Bone ?? "", out var bone)) throw Fail($"{where} vertex {i} refers to unknown bone '{p.Bone}'");
                    if (!AllFinite(p.X, p.Y, p.Weight)) throw Fail($"{where} vertex {i} has a value that is not a number");
                    boneList.Add(bone.Index);
                    weightList.Add(p.X);
                    weightList.Add(p.Y);
                    weightList.Add(p.Weight);
                    sum += p.Weight;
                }
                if (MathF.Abs(sum - 1f) > WeightSumTolerance) throw Fail($"{where} vertex {i} weights add up to {sum}, not 1");
            }
            bones = boneList.ToArray();
            weights = weightList.ToArray();
        }
        else throw Fail($"{where} has neither vertices nor weights");

        if (vertexCount < VerticesPerTriangle) throw Fail($"{where} has {vertexCount} vertices; a mesh needs at least {VerticesPerTriangle}");
        // Missing uvs become an empty array and fail the length test below, since the vertex count
        // is at least 3 by now. Four vertices need eight values.
        var uvs = m.Uvs ?? [];
        if (uvs.Length != vertexCount * 2) throw Fail($"{where} has {uvs.Length} uv values for {vertexCount} vertices (expected {vertexCount * 2})");
        if (!uvs.All(float.IsFinite)) throw Fail($"{where} has a uv value that is not a number");
        var triangles = m.Triangles ?? [];
        // Zero needs its own test because 0 % 3 is 0. A four-vertex quad made of two triangles has
        // six indices.
        if (triangles.Length == 0 || triangles.Length % VerticesPerTriangle != 0)
            throw Fail($"{where} has {triangles.Length} triangle indices; they come in threes");
        for (var i = 0; i < triangles.Length; i++)
        {
            // With 4 vertices the valid indices are 0 to 3; checking here keeps a bad index out of
            // the finished mesh.
            if (triangles[i] < 0 || triangles[i] >= vertexCount)
                throw Fail($"{where} triangle index {triangles[i]} (at {i}) is out of range for {vertexCount} vertices");
        }
        return new MeshAttachment(name, m.Path, region, color, vertexCount, vertices, bones, weights, (float[])uvs.Clone(), (int[])triangles.Clone());
    }

    private AtlasRegion? FindImage(string path, string where)
    {
        // The atlas takes precedence, and its hits bypass the cache.
        if (_atlas?.FindRegion(path) is { } r) return r;
        // Succeeds for a remembered miss too, returning null without another load attempt.
        if (_images.TryGetValue(path, out var cached)) return cached;
        var texture = _loadImage?.Invoke(path);
        // A standalone picture is wrapped as a region covering its full texture, so attachments
        // handle both sources alike.
        var region = texture is null ? null : new AtlasRegion(path, texture, new RectF(0, 0, texture.Width, texture.Height));
        if (region is null) Log.Warning($"skeleton '{_doc.Name}': {where} picture '{path}' was not found; it will not be drawn");
        _images[path] = region;
        return region;
    }

    /// <summary>
    /// Makes one timeline for each non-empty key list, grouped by bone or slot. Skins are passed in
    /// because attachment keys are checked against them.
    /// </summary>
    private Animation[] BuildAnimations(IReadOnlyList<Skin> skins)
    {
        var defs = _doc.Animations ?? new List<AnimationDef>();
        var result = new List<Animation>(defs.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var def in defs)
        {
            if (def is null || string.IsNullOrEmpty(def.Name)) throw Fail($"animation #{result.Count} has no name");
            if (!names.Add(def.Name)) throw Fail($"duplicate animation '{def.Name}'");
            // A duration of zero is allowed; Keys then accepts only keys at time 0.
            if (!float.IsFinite(def.Duration) || def.Duration < 0) throw Fail($"animation '{def.Name}' has duration {def.Duration}");
            var timelines = new List<Timeline>();
            foreach (var (boneName, t) in def.Bones ?? new())
            {
                if (!_bones.TryGetValue(boneName, out var bone)) throw Fail($"animation '{def.Name}' refers to unknown bone '{boneName}'");
                // The name is checked before this skip, so even an empty entry must refer to a
                // real bone.
                if (t is null) continue;
                var where = $"animation '{def.Name}' bone '{boneName}'";
                if (t.Rotate is { Count: > 0 } rot)
                {
                    // Keys has to run before the Select calls: it rejects null entries, which the
                    // selectors would otherwise dereference. The other channels follow the same
                    // order.
                    var (times, curves) = Keys(rot, k => (k.Time, k.Curve), def.Duration, $"{where} rotate");
                    timelines.Add(new RotateTimeline(bone.Index, times, curves, rot.Select(k => Finite(k.Angle, $"{where} rotate")).ToArray()));
                }
                if (t.Translate is { Count: > 0 } tr)
                {
                    var (times, curves) = Keys(tr, k => (k.Time, k.Curve), def.Duration, $"{where} translate");
                    timelines.Add(new TranslateTimeline(bone.Index, times, curves,
                        tr.Select(k => Finite(k.X, $"{where} translate")).ToArray(), tr.Select(k => Finite(k.Y, $"{where} translate")).ToArray()));
                }
                if (t.Scale is { Count: > 0 } sc)
                {
                    var (times, curves) = Keys(sc, k => (k.Time, k.Curve), def.Duration, $"{where} scale");
                    timelines.Add(new ScaleTimeline(bone.Index, times, curves,
                        sc.Select(k => Finite(k.X, $"{where} scale")).ToArray(), sc.Select(k => Finite(k.Y, $"{where} scale")).ToArray()));
                }
            }
            foreach (var (slotName, t) in def.Slots ?? new())
            {
                if (!_slots.TryGetValue(slotName, out var slot)) throw Fail($"animation '{def.Name}' refers to unknown slot '{slotName}'");
                if (t is null) continue;
                var where = $"animation '{def.Name}' slot '{slotName}'";
                if (t.Color is { Count: > 0 } col)
                {
                    var (times, curves) = Keys(col, k => (k.Time, k.Curve), def.Duration, $"{where} colour");
                    timelines.Add(new ColorTimeline(slot.Index, times, curves, col.Select(k => ParseColor(k.Color, $"{where} colour key")).ToArray()));
                }
                if (t.Attachment is { Count: > 0 } att)
                {
                    // Names cannot be blended, so the keys are read with a stepped curve and the
                    // returned curves are dropped. Only the time checks matter here.
                    var (times, _) = Keys(att, k => (k.Time, Curve.Stepped), def.Duration, $"{where} attachment");
                    foreach (var k in att)
                    {
                        // One skin holding the name is enough, because the skin shown is chosen
                        // later on each figure. A null name is let through without a lookup.
                        if (k.Name is { } n && !skins.Any(s => s.GetAttachment(slot.Index, n) is not null))
                            throw Fail($"{where} attachment key names '{n}', which no skin has for that slot");
                    }
                    timelines.Add(new AttachmentTimeline(slot.Index, times, att.Select(k => k.Name).ToArray()));
                }
            }
            result.Add(new Animation(def.Name, def.Duration, timelines.ToArray()));
        }
        return result.ToArray();
    }

    /// <summary>
    /// Splits a key list into parallel time and curve arrays, where index i in both belongs to key
    /// i. The read delegate lets one set of checks serve the different key types; callers extract
    /// the values themselves in the same order.
    /// </summary>
    private static (float[] Times, Curve[] Curves) Keys<T>(List<T> keys, Func<T, (float Time, Curve Curve)> read, float duration, string where)
    {
        var times = new float[keys.Count];
        var curves = new Curve[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] is null) throw Fail($"{where} key {i} is empty");
            var (time, curve) = read(keys[i]);
            if (!float.IsFinite(time) || time < 0) throw Fail($"{where} key {i} has time {time}");
            // A key exactly at the end is allowed.
            if (time > duration) throw Fail($"{where} key {i} at {time} s is after the animation's end at {duration} s");
            // Equal times pass, so 0, 0.5, 0.5, 1 is accepted, while 0, 0.5, 0.4 fails at key 2.
            if (i > 0 && time < times[i - 1]) throw Fail($"{where} key {i} at {time} s is out of order (the previous key is at {times[i - 1]} s)");
            // Control x within 0..1 keeps the curve from running backwards in time, so each moment
            // has one progress value. Control y only has to be finite, so a curve may overshoot.
            // The finite test also catches NaN, which passes both range comparisons.
            if (curve.Kind == CurveKind.Bezier &&
                (!AllFinite(curve.Cx1, curve.Cy1, curve.Cx2, curve.Cy2) || curve.Cx1 is < 0 or > 1 || curve.Cx2 is < 0 or > 1))
                throw Fail($"{where} key {i} bezier control x values must lie in 0..1");
            times[i] = time;
            curves[i] = curve;
        }
        return (times, curves);
    }

    private static Color ParseColor(string? text, string where) =>
        ColorHex.TryParse(text, out var c) ? c : throw Fail($"{where} has colour '{text}' (expected #RRGGBBAA)");

    /// <summary>
    /// Hands the value back so the check fits inside a Select. The callers' ToArray runs it at
    /// once, so a bad value fails during Build rather than at playback.
    /// </summary>
    private static float Finite(float v, string where) => float.IsFinite(v) ? v : throw Fail($"{where} has a value that is not a number");

    private static bool AllFinite(params ReadOnlySpan<float> values)
    {
        foreach (var v in values) if (!float.IsFinite(v)) return false;
        return true;
    }
}
