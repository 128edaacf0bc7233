namespace Mirelle.Engine.Ui;

/// <summary>One laid-out line of text and its width.</summary>
public readonly record struct TextLine(string Text, float Width);
