namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using SimpleDoll;

/// <summary>
/// The services start-up: waits for a network, starts the ad network and analytics, then fetches remote
/// configuration and mirrors every listed key into the preferences store. Events logged before analytics
/// is ready wait in order and go out once it is.
/// </summary>
public sealed class FirebaseManager : VM_Singleton<FirebaseManager>
{
    public const string DrawThemeDefaultKey = VM_Config.DRAW_THEME;
    public const int DrawThemeDefault = 1;
    public const int SessionTimeoutMinutes = 30;

    /// <summary>Minutes of play after which a "session_" milestone is sent.</summary>
    public static readonly int[] SessionMilestones = [2, 5, 10, 15, 20, 30];

    public object? app;
    public readonly List<string> _listTempEventFirebase = new();
    public VM_RemoteConfig? _remoteConfigData;

    private IRemoteConfigClient? _client;

    public static bool IsReady
    {
        get => FirebaseState.Current.IsReady;
        private set => FirebaseState.Current.IsReady = value;
    }

    public static event Action? onFirebaseInitSuccess
    {
        add => FirebaseState.Current.InitSuccess += value;
        remove => FirebaseState.Current.InitSuccess -= value;
    }

    public static event Action<bool>? OnRemoteConfigFetched
    {
        add => FirebaseState.Current.RemoteConfigFetched += value;
        remove => FirebaseState.Current.RemoteConfigFetched -= value;
    }

    /// <summary>The remote-configuration client of this run.</summary>
    public IRemoteConfigClient Client => _client ??= MakeClient();

    protected override void Awake()
    {
        base.Awake();
        IsReady = false;
        // Loaded before anything starts, so typed reads made by other objects' start-up find their keys.
        var services = AdServices.For(Host);
        _remoteConfigData = services.RemoteConfigAssetMissing ? null : services.RemoteConfigAsset ?? VM_RemoteConfig.Packaged;
    }

    protected override void Start()
    {
        if (_remoteConfigData is null) VM_Utils.Log("Remote Config not set", LogType.Warning);
        else VM_Utils.Log("Remote Config setup success");
        StartRoutine(StartUp());
    }

    public RemoteConfigData? GetRemoteConfigData(string key) => _remoteConfigData?.Find(key);

    /// <summary>An analytics event without parameters; kept for later while analytics is not ready.</summary>
    public void LogEvent(string log)
    {
        if (!IsReady)
        {
            _listTempEventFirebase.Add(log);
            return;
        }
        GameEvents.Current?.Add(GameEvents.AnalyticsSink, log);
        if (VM_Utils.IsLogging) Log.Info("Firebase log: " + log);
    }

    /// <summary>An analytics event with parameters in order; only called once analytics is ready.</summary>
    public static void LogEvent(string name, EventParameter[] parameters)
    {
        GameEvents.Current?.Add(GameEvents.AnalyticsSink, name, parameters);
        if (VM_Utils.IsLogging) Log.Info("Firebase log: " + name + " " + string.Join(", ", parameters));
    }

    public void FetchRemoteData() => StartRoutine(FetchAndApply());

    /// <summary>Starts the ad start-up: once the ad network is up, the formats load in order.</summary>
    public void InitAds() => StartRoutine(InitAdsRoutine());

    private IRemoteConfigClient MakeClient()
    {
        var services = AdServices.For(Host);
        if (services.RemoteConfig is { } given) return given;
        var settings = SdkSettings.For(Host);
        var source = RemoteDocumentSource.Parse(settings.RemoteConfig);
        if (settings.RemoteConfig is { Length: > 0 } asked && source is null)
            Log.Warning($"remote config: \"{asked}\" is neither a file nor an http(s) URL; using the packaged defaults");
        var known = (_remoteConfigData ?? VM_RemoteConfig.Packaged).Data.Select(d => d.VariableName).Append(VM_Config.DRAW_THEME);
        return services.RemoteConfig = new DocumentRemoteConfig(source, known, () => Host.Clock.UtcNow);
    }

    private IEnumerator<object?> StartUp()
    {
        yield return Wait.Until(() => Host.IsNetworkReachable);
        MediationManager.Instance?.StartNetwork();

        var check = Task.FromResult(AdServices.For(Host).FirebaseDependencies);
        yield return Settled(check);
        var status = check.Result;
        if (status != DependencyStatus.Available)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status), LogType.Warning);
            yield break;
        }
        app = this;
        InitializeFirebase();
        StartSessionMilestones();
        FirebaseState.Current.InitSuccess?.Invoke();
    }

    private void InitializeFirebase()
    {
        IsReady = true;
        var queued = _listTempEventFirebase.ToArray();
        _listTempEventFirebase.Clear();
        foreach (var name in queued) SDKManager.AddTrackingEvent(name);
        Client.SetDefaults(new Dictionary<string, object> { [DrawThemeDefaultKey] = DrawThemeDefault });
        FetchRemoteData();
    }

    private void StartSessionMilestones()
    {
        foreach (var minutes in SessionMilestones) StartRoutine(SessionMilestone(minutes));
    }

    private static IEnumerator<object?> SessionMilestone(int minutes)
    {
        yield return Wait.Seconds(minutes * 60f);
        SDKManager.AddTrackingEvent("session_" + minutes.ToString(CultureInfo.InvariantCulture) + "m");
    }

    private IEnumerator<object?> FetchAndApply()
    {
        var client = Client;
        VM_Utils.Log("Fetching data...");
        var fetch = client.FetchAsync(TimeSpan.Zero);
        yield return Settled(fetch);
        if (fetch.IsFaulted) Raise(false);
        var info = client.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                var activate = client.ActivateAsync();
                yield return Settled(activate);
                VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                VM_Utils.Log("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure:
                VM_Utils.Log("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                VM_Utils.Log("Latest Fetch call still pending.");
                break;
        }

        VM_Utils.Log("==========> Get Remote Config");
        var again = client.FetchAsync(TimeSpan.Zero);
        yield return Settled(again);
        _ = again.Exception;
        var activated = client.ActivateAsync();
        yield return Settled(activated);
        ApplyRemoteValues(client);
    }

    /// <summary>
    /// Waits for a task over frames; a headless run that steps a fixed clock takes it at once instead, so
    /// the frame it lands on, and every seeded draw after it, does not depend on how busy the machine is.
    /// </summary>
    private Wait Settled(Task task)
    {
        if (Host.WaitForLoads) ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        return Wait.Until(() => task.IsCompleted);
    }

    private void ApplyRemoteValues(IRemoteConfigClient client)
    {
        if (_remoteConfigData is null)
        {
            VM_Utils.Log("Remote Config not set", LogType.Warning);
            return;
        }
        var prefs = Host.Prefs;
        foreach (var entry in _remoteConfigData.Data)
        {
            var name = entry.VariableName;
            var value = client.GetValue(name);
            // A key the document does not carry keeps what the store holds (the last fetch or the default).
            var remote = value.Source == ValueSource.RemoteValue;
            switch (entry.Type)
            {
                case DATA_TYPE.NUMBER:
                    if (remote && value.TryDouble(out var number)) prefs.SetInt(name, Truncate(number));
                    else if (remote) Kept(name, "a number", VM_Data.GetIntData(name).ToString(CultureInfo.InvariantCulture));
                    VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Remote Config fetch success! variable: {0}, value: {1}, type Number", name, VM_Data.GetIntData(name)));
                    break;
                case DATA_TYPE.BOOLEAN:
                    if (remote && value.TryBoolean(out var flag)) prefs.SetInt(name, VM_Utils.BoolToInt(flag));
                    else if (remote) Kept(name, "true or false", VM_Data.GetBoolData(name).ToString());
                    VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Remote Config fetch success! variable: {0}, value: {1}, type Boolean", name, VM_Data.GetBoolData(name)));
                    break;
                default:
                    if (remote) prefs.SetString(name, value.StringValue);
                    VM_Utils.Log("Remote Config fetch success! variable: " + name + ", value: " + VM_Data.GetStringData(name) + ", type String");
                    break;
            }
        }
        HandOver(VM_Config.DATA_ITEM, () => CategoryController.Init(client.GetValue(VM_Config.DATA_ITEM).StringValue));
        HandOver(VM_Config.BG_REMOTE_CONFIG, () => UIManager.Instance?.BackgroundRemoteConfigHandle(client.GetValue(VM_Config.BG_REMOTE_CONFIG).StringValue));
        Raise(true);
    }

    // A document the catalogue or the backgrounds cannot take must not hold up consent and the adverts behind it.
    private static void HandOver(string key, Action apply)
    {
        try
        {
            apply();
        }
        catch (Exception e)
        {
            Log.Warning($"remote config: \"{key}\" could not be applied ({e.Message}); keeping what the game had");
        }
    }

    private static void Kept(string name, string expected, string current) =>
        Log.Warning($"remote config: \"{name}\" is not {expected}; keeping {current}");

    // Firebase reads a number as a double; the store keeps it as a 32-bit integer, cut toward zero.
    private static int Truncate(double value) => value switch
    {
        >= int.MaxValue => int.MaxValue,
        <= int.MinValue => int.MinValue,
        _ => (int)Math.Truncate(value),
    };

    private static void Raise(bool success) => FirebaseState.Current.RemoteConfigFetched?.Invoke(success);

    private IEnumerator<object?> InitAdsRoutine()
    {
        yield return Wait.Until(() => MediationManager.IsInitialize);
        MediationManager.Instance?.CheckAdsRemoteConfig();
    }
}
