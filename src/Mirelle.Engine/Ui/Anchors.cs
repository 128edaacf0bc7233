namespace Mirelle.Engine.Ui;

using System.Numerics;

/// <summary>The named anchors: nine points of the parent, and edges or the whole of it to stretch along.</summary>
public static class Anchors
{
    public static readonly Anchor TopLeft = new(0f, 1f);
    public static readonly Anchor Top = new(0.5f, 1f);
    public static readonly Anchor TopRight = new(1f, 1f);
    public static readonly Anchor Left = new(0f, 0.5f);
    public static readonly Anchor Centre = new(0.5f, 0.5f);
    public static readonly Anchor Right = new(1f, 0.5f);
    public static readonly Anchor BottomLeft = new(0f, 0f);
    public static readonly Anchor Bottom = new(0.5f, 0f);
    public static readonly Anchor BottomRight = new(1f, 0f);

    /// <summary>The whole parent.</summary>
    public static readonly Anchor Stretch = new(Vector2.Zero, Vector2.One);

    /// <summary>Full width along the top, bottom or middle of the parent.</summary>
    public static readonly Anchor StretchTop = new(new Vector2(0f, 1f), new Vector2(1f, 1f));
    public static readonly Anchor StretchBottom = new(new Vector2(0f, 0f), new Vector2(1f, 0f));
    public static readonly Anchor StretchMiddle = new(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));

    /// <summary>Full height along the left, right or centre of the parent.</summary>
    public static readonly Anchor StretchLeft = new(new Vector2(0f, 0f), new Vector2(0f, 1f));
    public static readonly Anchor StretchRight = new(new Vector2(1f, 0f), new Vector2(1f, 1f));
    public static readonly Anchor StretchCentre = new(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
}
