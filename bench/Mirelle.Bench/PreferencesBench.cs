namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using Mirelle.Engine.Storage;

/// <summary>
/// One write and one read on a real prefs file holding a saved game's worth of keys. Every write is a
/// committed transaction, as in the game.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PreferencesBench
{
    private const int SavedKeys = 500;
    private const string MoneyKey = "PLAYER_MONEY_MRLQZ7";

    private string _folder = "";
    private SqlitePreferences _prefs = null!;
    private int _money;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "mirelle-bench-" + Guid.NewGuid().ToString("N"));
        _prefs = new SqlitePreferences(Path.Combine(_folder, SqlitePreferences.DefaultFileName));
        for (var i = 0; i < SavedKeys; i++)
        {
            _prefs.SetInt("UNLOCKED_ITEM_UI02_Hair_Hair" + i, 1);
            _prefs.SetString("ARCHIVES_FULL_ITEM_MRLQZ7_" + i, "01_Pose/Pose1,BASE,02_Hair/Hair" + i);
        }
        _prefs.SetInt(MoneyKey, 500);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _prefs.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SetInt() => _prefs.SetInt(MoneyKey, ++_money);

    [Benchmark]
    public int GetInt() => _prefs.GetInt(MoneyKey);
}
