namespace Mirelle.Content.Doll.Items;

/// <summary>The recommended items of one theme on one background: a title and item keys, best first.</summary>
public sealed record ThemeHint(string Title, IReadOnlyList<string> Items);
