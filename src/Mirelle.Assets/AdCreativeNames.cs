namespace Mirelle.Assets;

/// <summary>
/// The invented products of the simulated ad network's small formats and the names of their pictures:
/// a banner strip, a medium rectangle, an app icon and a wide native picture each.
/// </summary>
public static class AdCreativeNames
{
    public sealed record Product(string Key, string Name, string Tagline)
    {
        public string Banner => "ad_banner_" + Key;
        public string Mrec => "ad_mrec_" + Key;
        public string Icon => "ad_icon_" + Key;
        public string Image => "ad_image_" + Key;
    }

    public static IReadOnlyList<Product> Products { get; } =
    [
        new("petal_tea", "Petal Tea", "A cup of spring, any time"),
        new("starlit_skates", "Starlit Skates", "Glide under the stars"),
        new("cloud_nine", "Cloud Nine", "Pillows as soft as the sky"),
        new("berry_pop", "Berry Pop", "Fizzy, fruity, fun!"),
        new("moonbeam", "Moonbeam", "The night light that hums"),
        new("puddle_pals", "Puddle Pals", "Every puddle is a party"),
        new("sugar_bun", "Sugar Bun", "Cupcakes baked with a wink"),
        new("ribbon_rush", "Ribbon Rush", "Tie, twirl and win!"),
    ];

    /// <summary>Banner strips are drawn at this width over height, the shape of a standard and an adaptive banner.</summary>
    public const float BannerAspect = 6.4f;
}
