/*
 * Compares the fixture's two generated folders by file name and SHA-256 hash, to prove that
 * generation depends on nothing that changes between runs.
 */
namespace Mirelle.Content.Tests.Doll;

using System.Security.Cryptography;

public sealed class DollDeterminismTests(DollContentFixture content) : IClassFixture<DollContentFixture>
{
    [Fact]
    public void Two_runs_write_the_same_files_with_the_same_bytes()
    {
        var first = Hashes(content.First);
        var second = Hashes(content.Second);
        Assert.True(first.Count > 200, $"only {first.Count} files");
        // The names must match first, otherwise the lookup in second below would throw on a
        // missing key instead of reporting the difference.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        var different = first.Where(f => second[f.Key] != f.Value).Select(f => f.Key).ToList();
        Assert.Empty(different);
    }

    private static Dictionary<string, string> Hashes(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(root, f).Replace('\\', '/'),
            f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));
}
