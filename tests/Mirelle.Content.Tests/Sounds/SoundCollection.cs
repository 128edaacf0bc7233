/*
 * Shares one GeneratedSounds instance among the test classes in this collection.
 */
namespace Mirelle.Content.Tests.Sounds;

[CollectionDefinition(Name)]
public sealed class SoundCollection : ICollectionFixture<GeneratedSounds>
{
    public const string Name = "generated sounds";
}
