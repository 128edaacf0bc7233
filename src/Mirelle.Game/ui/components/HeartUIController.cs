/*
 * Supplies the inherited counter with its label and the user's stored hearts, which read as 0
 * while there is no database manager instance.
 */
namespace CoreUI;

using DataCore;
using Mirelle.Engine.Ui;

/// <summary>The heart counter of a screen.</summary>
public sealed class HeartUIController : CountingTextController
{
    public TextLabel? heartTxt;

    protected override TextLabel? Label => heartTxt;

    protected override int StoredValue() => DataBaseManager.Instance?.GetUserHeart() ?? 0;

    public void StartChangingHeart(float time, int currentValue, int endValue) => StartChanging(time, currentValue, endValue);
}
