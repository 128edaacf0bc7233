/*
 * Measures the order and the pauses in which a native loader tries its unit ids when each load
 * fails. Loader() starts the game on EmptyNetwork and adds a separate loader with the test's ids;
 * the network notes the time of each request and fails it within the same call. Gaps() turns those
 * notes into the waits that the tests compare.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>A native loader's waterfall against a network that never fills, timed on the game's real clock.</summary>
public sealed class NativeWaterfallTests
{
    /// <summary>Full-screen loads stay pending; every native load fails at once and is noted with its time.</summary>
    private sealed class EmptyNetwork : IAdNetwork
    {
        private readonly Mirelle.Engine.GameHost _host;

        public EmptyNetwork(Mirelle.Engine.GameHost host) => _host = host;

        public List<(double Time, string Unit)> NativeRequests { get; } = new();
        public bool RaiseAdEventsOnMainThread { get; set; }
        public void Initialize(Action onComplete) => onComplete();
        public void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) { }

        public void LoadNative(string unitId, AdRequest request, Action<INativeAd?, AdError?> onLoaded)
        {
            NativeRequests.Add((_host.Time.RealTime, unitId));
            onLoaded(null, new AdError(AdError.NoFill, "No fill."));
        }
    }

    private static (StartupHost Game, EmptyNetwork Network, AdmobNative Loader) Loader(int maxRetryPerId, params string[] ids)
    {
        var game = new StartupHost();
        var network = new EmptyNetwork(game.Host);
        AdServices.For(game.Host).Network = network;
        game.ToMainScene();
        var go = game.Host.ActiveScene!.CreateObject("TestNativeLoader");
        // Kept inactive while the ids and limits are set, so the component first becomes active
        // with the test's values in place.
        go.SetActive(false);
        var loader = go.AddComponent<AdmobNative>();
        loader.androidHighfloorIDs = ids.ToList();
        loader.maxRetryPerID = maxRetryPerId;
        // The same index twice: the first test expects a single entry in buildersByIndex, so a
        // duplicate must not start a second waterfall.
        loader.preloadIndices = [0, 0];
        go.SetActive(true);
        return (game, network, loader);
    }

    private static List<(double Gap, string Unit)> Gaps(EmptyNetwork network)
    {
        // The "test-" prefix leaves out requests for other units. Each gap carries the unit of the
        // later request: hf1 at 0 s and hf2 at 1 s give (1.0, "test-hf2").
        var mine = network.NativeRequests.Where(r => r.Unit.StartsWith("test-", StringComparison.Ordinal)).ToList();
        return mine.Skip(1).Select((r, i) => (Math.Round(r.Time - mine[i].Time, 1), r.Unit)).ToList();
    }

    [Fact]
    public void Each_high_floor_id_is_tried_once_a_second_apart_then_the_last_id_backs_off_to_a_minute()
    {
        var (game, network, loader) = Loader(1, "test-hf1", "test-hf2", "test-auto");
        game.Seconds(200f);

        Assert.Single(loader.buildersByIndex);
        // The last id waits 5 s, doubling to 40, and is then held at 60 instead of 80. The eight
        // gaps add up to 197 s, just inside the 200 s run.
        Assert.Equal(
            [(1.0, "test-hf2"), (1.0, "test-auto"), (5.0, "test-auto"), (10.0, "test-auto"), (20.0, "test-auto"), (40.0, "test-auto"), (60.0, "test-auto"), (60.0, "test-auto")],
            Gaps(network).Take(8));
    }

    [Fact]
    public void With_two_attempts_per_id_each_id_is_retried_after_three_seconds_and_the_last_backs_off_per_round()
    {
        var (game, network, _) = Loader(2, "test-hf1", "test-auto");
        game.Seconds(200f);

        // An id's two attempts are 3 s apart, and moving to the next id takes 1 s. After that each
        // back-off step is used for two waits, 5, 5, 10, 10, before it doubles.
        Assert.Equal(
            [(3.0, "test-hf1"), (1.0, "test-auto"), (3.0, "test-auto"), (5.0, "test-auto"), (5.0, "test-auto"), (10.0, "test-auto"), (10.0, "test-auto"), (20.0, "test-auto")],
            Gaps(network).Take(8));
    }

    [Fact]
    public void A_loader_without_ids_loads_from_the_test_unit()
    {
        var (game, network, loader) = Loader(1);
        game.Frames(2);

        Assert.Equal([AdmobNative.TEST_UNIT_ID], loader.HighfloorIDs);
        Assert.Contains(network.NativeRequests, r => r.Unit == AdmobNative.TEST_UNIT_ID);
    }
}
