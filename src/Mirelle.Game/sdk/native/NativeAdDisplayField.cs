namespace VelmoraSDK;

using Mirelle.Engine.Scenes;

/// <summary>One part of a native advert on a view: shown or hidden, registered with the network, filled.</summary>
public abstract class NativeAdDisplayField : Component
{
    public virtual void SetActive(bool active) => GameObject.SetActive(active);

    public abstract void Register(INativeAd nativeAd);

    public abstract void OnUpdate(INativeAd nativeAd);

    protected void LogRegister(bool success) => VM_Utils.Log(GetType().Name + ": Register " + (success ? "success" : "failed"));

    protected void RegisterAs(INativeAd nativeAd, NativeAssetKind kind, GameObject obj)
    {
        try
        {
            LogRegister(nativeAd.RegisterAssetObject(kind, obj));
        }
        catch (Exception e)
        {
            VM_Utils.Log(GetType().Name + ": Register error - " + e.Message, LogType.Error);
        }
    }
}
