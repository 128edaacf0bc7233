namespace VelmoraSDK;

using Mirelle.Engine.Ui;

/// <summary>The text parts: a label filled from the advert, with a fallback when the advert leaves it empty.</summary>
public abstract class TextDisplayField : NativeAdDisplayField
{
    public TextLabel? txtContent;

    protected abstract NativeAssetKind Kind { get; }

    protected TextLabel? Label => txtContent ??= GameObject.GetComponent<TextLabel>() ?? GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);

    protected void Show(string text)
    {
        if (Label is { } label) label.Text = text;
        VM_Utils.Log(GetType().Name + ": Updated - " + text);
    }

    public override void Register(INativeAd nativeAd) => RegisterAs(nativeAd, Kind, GameObject);
}
