namespace Mirelle.Engine.Skeleton.Format;

/// <summary>
/// A skeleton file as written on disk: plain, mutable and easy to build in code. Turn it into shared
/// runtime data with <see cref="SkeletonData.FromDocument"/>, which validates it.
/// </summary>
public sealed class SkeletonDocument
{
    public const int CurrentFormat = 1;

    public int Format { get; set; } = CurrentFormat;
    public string Name { get; set; } = "";

    /// <summary>Reference size of the figure in skeleton pixels (y-up, origin at the root bone).</summary>
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>File name of the atlas the content ships with; informative, the caller loads it.</summary>
    public string? Atlas { get; set; }

    /// <summary>Parents come before their children; the first bone is the root.</summary>
    public List<BoneDef> Bones { get; set; } = new();

    /// <summary>In set-up draw order, back to front.</summary>
    public List<SlotDef> Slots { get; set; } = new();

    public List<SkinDef> Skins { get; set; } = new();
    public List<AnimationDef> Animations { get; set; } = new();
}
