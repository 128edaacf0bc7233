namespace VelmoraSDK;

/// <summary>The shape of the medium-rectangle creative, which a collapsible banner also opens to.</summary>
public static class AdCreativeSpritesShape
{
    public const float MrecHeightPerWidth = 250f / 300f;
}
