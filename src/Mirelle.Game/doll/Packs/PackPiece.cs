namespace SimpleDoll.Packs;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>The visible part of a pack picture for one slot: its pixels and where they sit in skeleton space.</summary>
public sealed record PackPiece(string Slot, Texture2D Picture, RectF SkeletonRect);
