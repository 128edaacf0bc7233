namespace CoreUI;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// Creates screens, popups, the opponent's doll and the furniture rooms from their templates when first
/// needed, hidden and on top of their parent, and destroys them again when a screen that releases the
/// others opens. The typed references live on <see cref="UIManager"/>; a destroyed one counts as empty.
/// </summary>
public sealed partial class AddressablesManager : VSingleton<AddressablesManager>
{
    public GameObject? screenTrans;
    public GameObject? popupTrans;
    public GameObject? assetTrans;
    public GameObject? furnitureTrans;

    private readonly SpawnGroup _screens = new("screen");
    private readonly SpawnGroup _popups = new("popup");
    private readonly SpawnGroup _assets = new("asset");
    private readonly SpawnGroup _rooms = new("room");

    public TemplateLoader Templates { get; } = new();

    public GameObject? currentScreen => _screens.Current;
    public GameObject? currentPopup => _popups.Current;
    public GameObject? currentAsset => _assets.Current;
    public GameObject? currentFurnitureRoom => _rooms.Current;
    public List<CreationRecord> lstLoadedScreen => _screens.Loaded;
    public List<CreationRecord> lstLoadedPopup => _popups.Loaded;
    public List<CreationRecord> lstLoadedAsset => _assets.Loaded;
    public List<CreationRecord> lstLoadedFurnitureRoom => _rooms.Loaded;

    protected override void Awake()
    {
        base.Awake();
        Host.Device.LowMemory += ReleaseMemory;
    }

    protected override void OnDestroy()
    {
        Host.Device.LowMemory -= ReleaseMemory;
        base.OnDestroy();
    }

    // Deactivation stops every spawn routine, so no load is in flight any more.
    protected override void OnDisable() => Templates.CancelLoads();

    public IEnumerator<object?> SpawnNewScreen(string key, GameObject? parent, bool needReleaseAll, Action<GameObject>? action) =>
        SpawnInGroup(_screens, key, parent ?? screenTrans, needReleaseAll, ReleaseScreensAndPopups, waitAfterRelease: true, toFront: true, action);

    public IEnumerator<object?> SpawnNewPopup(string key, GameObject? parent, bool needReleaseAll, Action<GameObject>? action) =>
        SpawnInGroup(_popups, key, parent ?? popupTrans, needReleaseAll, ReleaseAllPopup, waitAfterRelease: true, toFront: true, action);

    public IEnumerator<object?> SpawnNewAsset(string key, GameObject? parent, bool needReleaseAll, Action<GameObject>? action) =>
        SpawnInGroup(_assets, key, parent ?? assetTrans, needReleaseAll, ReleaseAllAsset, waitAfterRelease: true, toFront: false, action);

    public IEnumerator<object?> SpawnNewFurnitureRoom(string key, GameObject? parent, bool needReleaseAll, Action<GameObject>? action) =>
        SpawnInGroup(_rooms, key, parent ?? furnitureTrans, needReleaseAll, ReleaseAllFurnitureRoom, waitAfterRelease: false, toFront: true, action);

    private IEnumerator<object?> SpawnInGroup(SpawnGroup group, string key, GameObject? parent, bool release, Action releaseGroup,
        bool waitAfterRelease, bool toFront, Action<GameObject>? action)
    {
        while (!Templates.IsIdle(key)) yield return null;
        if (!GameObject.Alive(parent)) throw new InvalidOperationException($"no {group.Name} parent to spawn \"{key}\" under");
        Templates.BeginLoad(key);

        if (release)
        {
            releaseGroup();
            if (waitAfterRelease) yield return Wait.EndOfFrame;
        }

        var record = Templates.Instantiate(key, parent!);
        var instance = record.Instance;
        group.Current = instance;
        instance.SetActive(false);
        if (toFront)
        {
            instance.SetAsLastSibling();
            instance.Transform.LocalScale = System.Numerics.Vector2.One;
            instance.Transform.LocalRotation = 0;
        }
        group.Loaded.Add(record);

        yield return Wait.EndOfFrame;
        try
        {
            action?.Invoke(instance);
        }
        catch (Exception e)
        {
            Log.Warning($"completion of \"{key}\" failed: {e.Message}");
        }
    }

    private void ReleaseScreensAndPopups()
    {
        ReleaseAllScreen();
        ReleaseAllPopup();
    }

    public void ReleaseAllScreen()
    {
        _screens.ReleaseAll();
        ForgetReleased();
        ReleaseMemory();
    }

    public void ReleaseAllPopup()
    {
        _popups.ReleaseAll();
        ForgetReleased();
    }

    public void ReleaseAllAsset()
    {
        _assets.ReleaseAll();
        ForgetReleased();
    }

    public void ReleaseAllFurnitureRoom()
    {
        _rooms.ReleaseAll();
        ForgetReleased();
    }

    /// <summary>
    /// Empties the references to destroyed objects, on the UI manager and in the groups: a destroyed screen
    /// counts as empty anyway, and a reference left to it would keep its whole tree and its pictures alive.
    /// </summary>
    private void ForgetReleased()
    {
        foreach (var group in (ReadOnlySpan<SpawnGroup>)[_screens, _popups, _assets, _rooms])
            if (group.Current is { IsDestroyed: true }) group.Current = null;
        if (UIManager.Instance is not { } ui) return;
        foreach (var kind in SpawnTable.All)
            if (kind.Reference(ui) is not null && !kind.IsAlive(ui)) kind.Clear(ui);
        foreach (var room in SpawnTable.InsideRooms)
            if (room.Reference(ui) is not null && !room.IsAlive(ui)) room.Clear(ui);
    }
}
