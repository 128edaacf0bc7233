namespace CoreUI;

/// <summary>Corner radii of the drawn rounded shapes, in canvas units.</summary>
public sealed class UiRadii
{
    /// <summary>Cards and banners on a screen.</summary>
    public float Large => 60f;

    /// <summary>A dialog's panel.</summary>
    public float Dialog => 56f;

    /// <summary>Round ends on a bar or button <paramref name="height"/> tall.</summary>
    public float Pill(float height) => height / 2f;
}
