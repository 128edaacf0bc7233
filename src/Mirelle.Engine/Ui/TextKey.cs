namespace Mirelle.Engine.Ui;

/// <summary>What makes two rasterised texts identical: sizes in whole canvas pixels keep the cache small.</summary>
internal readonly record struct TextKey(
    string Text, int PixelSize, FontWeight Weight, int WrapPixels, int LineAlign, int OutlinePixels, int LineSpacingPermille);
