namespace VelmoraSDK;

using Mirelle.Engine.Ui;
using Mirelle.Engine.Scenes;

/// <summary>Marks an advert's area: it takes pointer-down events so nothing under the advert reacts, and does nothing with them.</summary>
public sealed class NativeAdClickable : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) { }
}
