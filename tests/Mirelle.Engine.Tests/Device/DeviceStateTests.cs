/*
 * Checks two promises of DeviceState.IsNetworkReachable: repeated calls cost the caller no memory,
 * and forced or overridden answers replace the real one. The tests pass the time in seconds
 * themselves, so no real clock decides when a check is due.
 */
namespace Mirelle.Engine.Tests.Device;

using Mirelle.Engine.Device;

public class DeviceStateTests
{
    [Fact]
    public void RepeatedNetworkChecksAllocateNothingOnTheCallingThread()
    {
        var device = new DeviceState();
        var first = device.IsNetworkReachable(0);
        // The second check is the first one handed to the pool; let it finish so the figure below is steady.
        Assert.Equal(first, device.IsNetworkReachable(1));
        Thread.Sleep(200);

        // The counter covers this thread only, so what the pool allocates for the real check does
        // not show in it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Seconds 2 to 39 make the 38 checks named in the message.
        for (var second = 2; second < 40; second++) device.IsNetworkReachable(second);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over 38 checks");
    }

    [Theory]
    [InlineData(true, null, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void ForcedAndOverriddenAnswersWinOverTheRealCheck(bool forceOffline, bool? overridden, bool expected)
    {
        var device = new DeviceState { ForceOffline = forceOffline, NetworkOverride = overridden };
        for (var second = 0; second < 3; second++) Assert.Equal(expected, device.IsNetworkReachable(second));
    }
}
