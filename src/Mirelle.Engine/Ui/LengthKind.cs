namespace Mirelle.Engine.Ui;

/// <summary>How a <see cref="Length"/> is measured.</summary>
public enum LengthKind
{
    /// <summary>Canvas units.</summary>
    Fixed,

    /// <summary>A fraction of the parent's size on the same axis.</summary>
    Relative,

    /// <summary>As large as the content: a label's text, or the children of a flow.</summary>
    Auto,
}
