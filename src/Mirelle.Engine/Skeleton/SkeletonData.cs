namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// Checked, read-only skeleton data shared by every figure made from it: bones, slots, skins and
/// animations, found by name.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>The skin that holds the set-up attachments.</summary>
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, BoneData> _bonesByName;
    private readonly Dictionary<string, SlotData> _slotsByName;
    private readonly Dictionary<string, Skin> _skinsByName;
    private readonly Dictionary<string, Animation> _animationsByName;
    private readonly List<Skin> _skins;

    internal SkeletonData(string name, float width, float height, BoneData[] bones, SlotData[] slots, Skin[] skins, Animation[] animations)
    {
        Name = name;
        Width = width;
        Height = height;
        Bones = bones;
        Slots = slots;
        _skins = new List<Skin>(skins);
        Animations = animations;
        _bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _skinsByName = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animationsByName = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        DefaultSkin = _skinsByName.GetValueOrDefault(DefaultSkinName);
    }

    public string Name { get; }

    /// <summary>Reference size of the figure in skeleton pixels.</summary>
    public float Width { get; }
    public float Height { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>In set-up draw order.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins => _skins;
    public Skin? DefaultSkin { get; }
    public IReadOnlyList<Animation> Animations { get; }

    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);
    public Skin? FindSkin(string name) => _skinsByName.GetValueOrDefault(name);
    public Animation? FindAnimation(string name) => _animationsByName.GetValueOrDefault(name);

    /// <summary>
    /// Parses and checks a skeleton file. Attachment pictures are atlas regions of
    /// <paramref name="atlas"/> first, else whole pictures from <paramref name="loadImage"/>.
    /// </summary>
    /// <exception cref="SkeletonDataException">The file is malformed or inconsistent; the message says where.</exception>
    public static SkeletonData Load(string json, Atlas? atlas, Func<string, Texture2D?>? loadImage = null) =>
        FromDocument(SkeletonJson.ReadSkeleton(json), atlas, loadImage);

    /// <inheritdoc cref="Load"/>
    public static SkeletonData FromDocument(SkeletonDocument document, Atlas? atlas, Func<string, Texture2D?>? loadImage = null) =>
        new SkeletonDataBuilder(document, atlas, loadImage).Build();

    /// <summary>
    /// Adds a skin made after loading (pictures the player brought). Existing skins are never replaced:
    /// false, and nothing changes, when the name is taken. The skin becomes read-only like the others.
    /// Call it on the thread that draws this data's figures.
    /// </summary>
    public bool AddSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (!_skinsByName.TryAdd(skin.Name, skin)) return false;
        skin.MakeReadOnly();
        _skins.Add(skin);
        return true;
    }

    public override string ToString() => Name;
}
