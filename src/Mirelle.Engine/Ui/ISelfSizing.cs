namespace Mirelle.Engine.Ui;

/// <summary>
/// A component that sets its own rect's size from its content. A layout asks its children to size
/// themselves before it measures them, so a changed text or list reaches the parent in the same frame.
/// </summary>
public interface ISelfSizing
{
    void FitSize();
}
