/*
 * Holds a declared width and height as two Lengths, with implicit conversions so that a
 * declaration can give plain numbers, Lengths, a mix of both or a Vector2.
 */
namespace Mirelle.Engine.Ui;

using System.Numerics;

/// <summary>A declared width and height; written as a pair, e.g. <c>(880, 360)</c> or <c>(Length.Relative(0.8f), Length.Auto)</c>.</summary>
public readonly record struct UiSize(Length Width, Length Height)
{
    public static readonly UiSize Zero = new(0f, 0f);

    public static implicit operator UiSize((float Width, float Height) size) => new(size.Width, size.Height);
    public static implicit operator UiSize((Length Width, Length Height) size) => new(size.Width, size.Height);
    /// <summary>
    /// Lets a pair such as (Length.Auto, 40f) stand without wrapping the number.
    /// </summary>
    public static implicit operator UiSize((Length Width, float Height) size) => new(size.Width, size.Height);
    public static implicit operator UiSize((float Width, Length Height) size) => new(size.Width, size.Height);
    public static implicit operator UiSize(Vector2 size) => new(size.X, size.Y);
}
