namespace CoreUI;

using DataCore;
using VelmoraSDK;

public sealed partial class UIManager
{
    /// <summary>Starts of a new look or battle counted by "start_doll_" events; the eleventh on sends none.</summary>
    public const int LastStartDollEvent = 10;

    public const string StartDollEvent = "start_doll_";

    /// <summary>Counts the start of a new look or battle: events start_doll_0 to start_doll_10, once each per install.</summary>
    public void SendEventStartCreateDollToFireBase()
    {
        if (DataBaseManager.Instance is not { } db) return;
        var n = db.GetAmountStartCreateDoll();
        if (n > LastStartDollEvent) return;
        SDKManager.AddTrackingEvent(StartDollEvent + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        db.SetAmountStartCreateDoll(n + 1);
    }
}
