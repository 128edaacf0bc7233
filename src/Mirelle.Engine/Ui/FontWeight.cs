namespace Mirelle.Engine.Ui;

/// <summary>The bundled typeface cuts.</summary>
public enum FontWeight
{
    Regular,
    Medium,
    Bold,
}
