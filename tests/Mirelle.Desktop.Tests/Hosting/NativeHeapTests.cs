namespace Mirelle.Desktop.Tests.Hosting;

using Mirelle.Desktop.Hosting;

public sealed class NativeHeapTests
{
    // glibc answers 0 to a parameter it does not know or a value it refuses, and the setting is then silently lost.
    [Fact]
    public void GlibcTakesBothThresholds()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeap.ReturnLargeBlocks());
    }
}
