namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>A piece of a text's raster: the atlas texels in <see cref="Source"/>, drawn with their top left at (X, Y) raster pixels.</summary>
internal readonly record struct TextGlyph(Texture2D Page, RectF Source, int X, int Y);
