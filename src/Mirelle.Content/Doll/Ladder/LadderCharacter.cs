namespace Mirelle.Content.Doll.Ladder;

using Mirelle.Content.Doll.Items;
using SkiaSharp;

/// <summary>
/// One character of the leaderboard ladder: who she is, the hearts that reach her, her coins, the battle
/// background she asks for next, the collection themes she belongs to, and her look. The look's face,
/// hair and base clothes are catalogue items; <see cref="Pieces"/> are the items only she brings.
/// </summary>
public sealed record LadderCharacter(int Id, string Name, int Heart, int Coin, int TargetBg, IReadOnlyList<int> Themes, LadderLook Look,
    IReadOnlyList<LadderPiece> Pieces)
{
    /// <summary>Backdrop colours of her pictures: light then deep.</summary>
    public required SKColor Light { get; init; }
    public required SKColor Deep { get; init; }

    /// <summary>Catalogue keys (category "_" item) of her own pieces, unlocked when her step is reached.</summary>
    public IReadOnlyList<string> ItemKeys => Pieces.Select(p => p.Category + "_" + p.ItemName(Id)).ToList();

    /// <summary>Her complete outfit string: the look with her pieces worn in their categories.</summary>
    public string Outfit
    {
        get
        {
            var e = Look.Entries();
            foreach (var p in Pieces) e[Categories.SlotOf(p.Category) - 1] = p.Category + "/" + p.ItemName(Id);
            return string.Join(",", e);
        }
    }

    /// <summary>The name of her picture in the collection.</summary>
    public string CollectionName => $"Char_{Id:00}";
}
