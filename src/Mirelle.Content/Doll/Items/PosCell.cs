namespace Mirelle.Content.Doll.Items;

/// <summary>Which hair part a hair colour is meant for.</summary>
public enum PosCell
{
    None = 0,
    Left = 1,
    Right = 2,
}
