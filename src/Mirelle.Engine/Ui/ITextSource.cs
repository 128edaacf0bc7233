namespace Mirelle.Engine.Ui;

/// <summary>A component that shows text the player can read; automation finds targets by it.</summary>
public interface ITextSource
{
    string Text { get; }
}
