/*
 * Manages native advert builders in two tables, one keyed by view object and one by index. The
 * first enable creates and loads a builder for each distinct preload index, while GetNativeAd
 * creates one for an object on demand. The reload methods reset a builder's waterfall before
 * loading again. A builder's success arrives in OnBuilderLoaded, which sets the loaded flag and,
 * for the native banner, asks MediationManager to show the banner now or hands that call over for
 * later. OnDestroy destroys the builders and empties both tables.
 */
namespace VelmoraSDK;

using System.Globalization;
using System.Text;
using CoreUI;
using Mirelle.Engine.Scenes;

/// <summary>
/// A native loader on its template object: one <see cref="NativeBuilder"/> per view object or numbered slot,
/// each walking this loader's waterfall of unit ids. The native banner's loader also puts the banner up when
/// its first ad arrives.
/// </summary>
public sealed class AdmobNative : Component
{
    public const string TEST_UNIT_ID = "ca-app-pub-3940256099942544/2247696110";

    public bool isTestAdsUnit;
    public bool isNativeBanner;
    public List<string> androidHighfloorIDs = new();
    public List<string> iosHighfloorIDs = new();
    public int maxRetryPerID = 1;
    public float retryDelay = 3;
    public float nextIdDelay = 1;
    public float autoIdBaseDelay = 5;
    public int[] preloadIndices = [];
    public readonly Dictionary<GameObject, NativeBuilder> buildersByObject = new();
    public readonly Dictionary<int, NativeBuilder> buildersByIndex = new();
    public readonly List<GameObject> disabledObjects = new();
    public bool _isAndroid = true;
    private bool _started;

    /// <summary>
    /// Turns true with the first advert from any builder and stays true through reloads and
    /// removals.
    /// </summary>
    public bool IsNativeAdLoaded { get; private set; }

    /// <summary>
    /// Holds at least one id: the test switch wins over the configured lists, and an empty list
    /// falls back to the test id with a warning at each read.
    /// </summary>
    public List<string> HighfloorIDs
    {
        get
        {
            var ids = _isAndroid ? androidHighfloorIDs : iosHighfloorIDs;
            if (isTestAdsUnit) return [TEST_UNIT_ID];
            if (ids.Count == 0)
            {
                VM_Utils.Log("AdmobNative: No highfloor IDs configured, using test ID", LogType.Warning);
                return [TEST_UNIT_ID];
            }
            // A copy, so a caller changing the result does not alter the configured ids.
            return new List<string>(ids);
        }
    }

    public string PrimaryNativeID => HighfloorIDs is [var first, ..] ? first : "";

    protected override void OnEnable()
    {
        // Preloading happens once per component; disabling and enabling it again keeps the
        // existing builders.
        if (_started) return;
        _started = true;
        IsNativeAdLoaded = false;
        // The desktop takes the Android ids, as the editor does.
        _isAndroid = true;
        if (preloadIndices.Length == 0) VM_Utils.Log("AdmobNative: No preload indices configured");
        // Indices may repeat: [0, 1, 0] makes two builders and logs a warning for the second 0,
        // where a new builder would otherwise replace the first one in the table.
        foreach (var index in preloadIndices)
        {
            if (buildersByIndex.ContainsKey(index))
            {
                VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: Index {0} already exists, skipping", index), LogType.Warning);
                continue;
            }
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: Preloading ad for index {0}", index));
            var builder = new NativeBuilder(this);
            buildersByIndex[index] = builder;
            builder.LoadAd();
        }
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: Initialized - Platform: {0}, Highfloor IDs: {1}", _isAndroid ? "Android" : "iOS", HighfloorIDs.Count));
    }

    /// <summary>
    /// Tries the index first, then the object. With preload indices [0, 1], index 1 returns that
    /// slot's advert whatever the object is, while 5 or -1 falls through to the object's builder,
    /// made and loaded on first use. The result is null while the builder has no advert, so callers
    /// must allow for that and ask again.
    /// </summary>
    public INativeAd? GetNativeAd(GameObject obj, int index)
    {
        if (index >= 0 && buildersByIndex.TryGetValue(index, out var slot))
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: Retrieved ad for index {0}", index));
            return slot.Native;
        }
        if (buildersByObject.TryGetValue(obj, out var kept))
        {
            VM_Utils.Log("AdmobNative: Retrieved ad for object " + obj.Name);
            return kept.Native;
        }
        VM_Utils.Log("AdmobNative: Creating new builder for object " + obj.Name);
        var builder = new NativeBuilder(this);
        buildersByObject[obj] = builder;
        builder.LoadAd();
        return builder.Native;
    }

    /// <summary>
    /// An object without a builder gets a new one here, whereas ReloadAdForIndex merely warns about
    /// an unknown index.
    /// </summary>
    public void ReloadAdForObject(GameObject? obj)
    {
        if (obj is null)
        {
            VM_Utils.Log("AdmobNative: Cannot reload - GameObject is null", LogType.Error);
            return;
        }
        if (buildersByObject.TryGetValue(obj, out var builder))
        {
            VM_Utils.Log("AdmobNative: Reloading ad for object " + obj.Name);
            builder.ResetWaterfall();
            builder.LoadAd();
            return;
        }
        VM_Utils.Log("AdmobNative: No builder found for " + obj.Name + ", creating new one");
        var created = new NativeBuilder(this);
        buildersByObject[obj] = created;
        created.LoadAd();
    }

    /// <summary>
    /// Creates nothing for an unknown index, because this class makes index builders from
    /// preloadIndices in OnEnable.
    /// </summary>
    public void ReloadAdForIndex(int index)
    {
        if (!buildersByIndex.TryGetValue(index, out var builder))
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: No builder found for index {0}", index), LogType.Warning);
            return;
        }
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: Reloading ad for index {0}", index));
        builder.ResetWaterfall();
        builder.LoadAd();
    }

    public void ReloadAllAds()
    {
        VM_Utils.Log("AdmobNative: Reloading all active ads");
        // Loops over a snapshot, so a builder being added or removed during a load cannot break
        // the enumeration.
        foreach (var builder in buildersByObject.Values.Concat(buildersByIndex.Values).ToList())
        {
            builder.ResetWaterfall();
            builder.LoadAd();
        }
    }

    public void RemoveBuilder(GameObject obj)
    {
        // Leaves the table before it is destroyed, so a later GetNativeAd for the same object
        // starts a new builder.
        if (!buildersByObject.Remove(obj, out var builder)) return;
        builder.Destroy();
        VM_Utils.Log("AdmobNative: Removed builder for " + obj.Name);
    }

    public void AddDisabledObject(GameObject? obj)
    {
        if (obj is null)
        {
            VM_Utils.Log("AdmobNative: Cannot add null object to disabled list", LogType.Warning);
            return;
        }
        // Keeps entries unique, so one RemoveDisabledObject call is enough to take an object off
        // the list.
        if (disabledObjects.Contains(obj)) return;
        disabledObjects.Add(obj);
        VM_Utils.Log("AdmobNative: Added " + obj.Name + " to disabled list");
    }

    public void RemoveDisabledObject(GameObject obj)
    {
        if (disabledObjects.Remove(obj)) VM_Utils.Log("AdmobNative: Removed " + obj.Name + " from disabled list");
    }

    public void ClearDisabledObjects()
    {
        disabledObjects.Clear();
        VM_Utils.Log("AdmobNative: Cleared all disabled objects");
    }

    /// <summary>
    /// The list may still hold objects destroyed since they were added, so Alive is tested before
    /// the active state is read. One active object is enough.
    /// </summary>
    public bool HasDisabledObjectsActive => disabledObjects.Any(o => GameObject.Alive(o) && o.ActiveInHierarchy);

    public string GetDebugInfo()
    {
        var text = new StringBuilder("AdmobNative Debug Info:\n");
        text.Append(string.Format(CultureInfo.InvariantCulture, "- IsNativeAdLoaded: {0}\n", IsNativeAdLoaded));
        text.Append(string.Format(CultureInfo.InvariantCulture, "- Builders by Object: {0}\n", buildersByObject.Count));
        text.Append(string.Format(CultureInfo.InvariantCulture, "- Builders by Index: {0}\n", buildersByIndex.Count));
        text.Append(string.Format(CultureInfo.InvariantCulture, "- Disabled Objects: {0}\n", disabledObjects.Count));
        // Counts the effective list, so it reads 1 in test mode and also when no ids are
        // configured.
        text.Append(string.Format(CultureInfo.InvariantCulture, "- Highfloor IDs: {0}\n", HighfloorIDs.Count));
        text.Append("- Platform: " + (_isAndroid ? "Android" : "iOS"));
        return text.ToString();
    }

    /// <summary>A builder of this loader has an ad: the loader counts as loaded, and the banner's loader puts the banner up.</summary>
    internal void OnBuilderLoaded(NativeBuilder builder)
    {
        // Read before the flag is set, because the old native banner view is taken down at the
        // first load and not at later ones.
        var wasLoaded = IsNativeAdLoaded;
        IsNativeAdLoaded = true;
        // Loaders that do not serve the native banner are done once the flag is set.
        if (!isNativeBanner || NativeAdsManager.Instance is not { } manager) return;
        var ui = UIManager.Instance;
        if (!wasLoaded) manager.DestroyNativeBannerView();
        // The banner goes up at once if there is a UIManager, its loading screen is not visible
        // and canShowMrec is false. In the other cases, a missing UIManager included, the manager
        // gets the same call to run after its wait. A null loadingScr counts as not visible.
        if (ui is not null && !(ui.loadingScr?.IsVisible ?? false) && !ui.canShowMrec)
            MediationManager.ShowBanner(true);
        else
            manager.StartWaitToShowNativeBanner(() => MediationManager.ShowBanner(true));
    }

    protected override void OnDestroy()
    {
        VM_Utils.Log("AdmobNative: Cleaning up all builders");
        foreach (var (obj, builder) in buildersByObject)
        {
            // Caught per builder, so one that fails to clean up does not keep the rest from being
            // destroyed.
            try
            {
                builder.Destroy();
            }
            catch (Exception e)
            {
                VM_Utils.Log("AdmobNative: Error destroying builder for " + obj.Name + ": " + e.Message, LogType.Error);
            }
        }
        foreach (var (index, builder) in buildersByIndex)
        {
            try
            {
                builder.Destroy();
            }
            catch (Exception e)
            {
                VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "AdmobNative: Error destroying builder for index {0}: {1}", index, e.Message), LogType.Error);
            }
        }
        // Emptied after the loops, since the tables must not change while they are being
        // enumerated.
        buildersByObject.Clear();
        buildersByIndex.Clear();
        disabledObjects.Clear();
    }
}
