namespace Mirelle.Engine.Ui;

/// <summary>Told of a secondary (right-button) click on its object; touch screens never send one.</summary>
public interface IPointerSecondaryClickHandler
{
    void OnPointerSecondaryClick(PointerEvent e);
}
