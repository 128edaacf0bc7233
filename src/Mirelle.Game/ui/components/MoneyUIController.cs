/*
 * Binds the inherited counter to the stored coins, or 0 without a database manager;
 * StartChangingMoney fits the callback that RewardEffectController.StartEffect takes.
 */
namespace CoreUI;

using DataCore;
using Mirelle.Engine.Ui;

/// <summary>The coin counter of a screen.</summary>
public sealed class MoneyUIController : CountingTextController
{
    public TextLabel? moneyTxt;

    protected override TextLabel? Label => moneyTxt;

    protected override int StoredValue() => DataBaseManager.Instance?.GetMoney() ?? 0;

    public void StartChangingMoney(float time, int currentValue, int endValue) => StartChanging(time, currentValue, endValue);
}
