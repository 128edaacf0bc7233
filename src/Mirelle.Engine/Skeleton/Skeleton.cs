namespace Mirelle.Engine.Skeleton;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>
/// One posable figure made from shared <see cref="SkeletonData"/>: its own bones, slots, draw order and
/// skin. Space is skeleton pixels, y-up, origin at the root bone's parent space.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly List<Slot> _drawOrder;
    private readonly Dictionary<string, Bone> _bonesByName;
    private readonly Dictionary<string, Slot> _slotsByName;
    private readonly Attachment?[] _skinChoice;
    private readonly bool[] _skinPreferred;
    private Vector2[] _scratch = new Vector2[64];

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            _bones[i] = new Bone(bd, bd.Parent is { } p ? _bones[p.Index] : null);
        }
        _slots = data.Slots.Select(sd => new Slot(sd, _bones[sd.Bone.Index])).ToArray();
        _drawOrder = new List<Slot>(_slots);
        _bonesByName = _bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slotsByName = _slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _skinChoice = new Attachment?[_slots.Length];
        _skinPreferred = new bool[_slots.Length];
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public Bone RootBone => _bones[0];

    /// <summary>In set-up order (index = <see cref="SlotData.Index"/>).</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>Back to front. Code may reorder it; <see cref="SetSlotsToSetupPose"/> restores it.</summary>
    public List<Slot> DrawOrder => _drawOrder;

    /// <summary>The skin shown, or null for the set-up look (the data's default skin).</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string name) => _bonesByName.GetValueOrDefault(name);
    public Slot? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    /// <summary>
    /// Shows <paramref name="skin"/>: each slot it covers shows the skin's attachment named like the slot's
    /// set-up attachment, else the skin's first one for that slot. A slot the skin does not cover falls back
    /// to its set-up attachment from the default skin, so slots without one show nothing.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        ResolveSkin();
        for (var i = 0; i < _slots.Length; i++) _slots[i].Attachment = _skinChoice[i];
    }

    /// <summary>Shows the data's skin of that name; false (and nothing changes) when there is none.</summary>
    public bool SetSkin(string name)
    {
        if (Data.FindSkin(name) is not { } skin) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>The attachment of that name for a slot: from the current skin, else the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the named slot (null name hides it); false when either is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (FindSlot(slotName) is not { } slot) return false;
        if (attachmentName is null) { slot.Attachment = null; return true; }
        if (GetAttachment(slot.Data.Index, attachmentName) is not { } att) return false;
        slot.Attachment = att;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    /// <summary>Restores set-up colours and draw order, and each slot's attachment under the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        _drawOrder.Clear();
        _drawOrder.AddRange(_slots);
        ResolveSkin();
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i].Color = _slots[i].Data.Color;
            _slots[i].Attachment = _skinChoice[i];
        }
    }

    public void UpdateWorldTransform()
    {
        foreach (var b in _bones) b.UpdateWorldTransform();
    }

    /// <summary>Bounds of what is drawn in the current pose, in skeleton space; null when nothing is visible.</summary>
    public RectF? GetBounds()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var slot in _drawOrder)
        {
            if (slot.Color.A * Color.A <= 0f) continue;
            switch (slot.Attachment)
            {
                case RegionAttachment r:
                    RegionCorners(r, slot.Bone.World, corners);
                    foreach (var c in corners) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
                    break;
                case MeshAttachment m:
                    var verts = MeshVertices(m, slot);
                    foreach (var c in verts) { min = Vector2.Min(min, c); max = Vector2.Max(max, c); }
                    break;
            }
        }
        return min.X <= max.X ? RectF.FromMinMax(min, max) : null;
    }

    /// <summary>The mesh's current vertices in skeleton space; the span is valid until the next call.</summary>
    public ReadOnlySpan<Vector2> MeshVertices(MeshAttachment mesh, Slot slot)
    {
        if (_scratch.Length < mesh.VertexCount) _scratch = new Vector2[Math.Max(mesh.VertexCount, _scratch.Length * 2)];
        var span = _scratch.AsSpan(0, mesh.VertexCount);
        mesh.ComputeWorldVertices(this, slot, span);
        return span;
    }

    internal static void RegionCorners(RegionAttachment r, Matrix3x2 boneWorld, Span<Vector2> corners)
    {
        var m = r.UnitToBone * boneWorld;
        corners[0] = Vector2.Transform(Vector2.Zero, m);
        corners[1] = Vector2.Transform(Vector2.UnitX, m);
        corners[2] = Vector2.Transform(Vector2.One, m);
        corners[3] = Vector2.Transform(Vector2.UnitY, m);
    }

    // One pass over the skin's entries picks every slot's attachment, so a rebuild is linear in the
    // skin's size rather than slots × entries.
    // A look is usually shown with SetSkin and then SetSlotsToSetupPose; the second resolves nothing new.
    private Skin? _resolvedSkin;
    private int _resolvedVersion = -1;

    private void ResolveSkin()
    {
        var current = Skin ?? Data.DefaultSkin;
        if (current is not null && ReferenceEquals(current, _resolvedSkin) && current.Version == _resolvedVersion) return;
        _resolvedSkin = current;
        _resolvedVersion = current?.Version ?? -1;
        Array.Clear(_skinChoice);
        Array.Clear(_skinPreferred);
        var defaultSkin = Data.DefaultSkin;
        if (Skin is { } skin && !ReferenceEquals(skin, defaultSkin))
        {
            foreach (var e in skin.Entries)
            {
                var i = e.SlotIndex;
                if ((uint)i >= (uint)_slots.Length || _skinPreferred[i]) continue;
                if (e.Name == _slots[i].Data.AttachmentName)
                {
                    _skinChoice[i] = e.Attachment;
                    _skinPreferred[i] = true;
                }
                else _skinChoice[i] ??= e.Attachment;
            }
        }
        if (defaultSkin is not null)
        {
            for (var i = 0; i < _slots.Length; i++)
            {
                if (_skinChoice[i] is null && _slots[i].Data.AttachmentName is { } name)
                    _skinChoice[i] = defaultSkin.GetAttachment(i, name);
            }
        }
        // Pages not read yet start reading now, side by side, rather than one by one when first drawn.
        foreach (var choice in _skinChoice) choice?.Region?.Texture?.Prefetch();
    }

    public override string ToString() => Data.Name;
}
