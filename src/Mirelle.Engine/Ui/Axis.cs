namespace Mirelle.Engine.Ui;

/// <summary>The direction a flow lines its children up in.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
