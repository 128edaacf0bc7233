namespace Mirelle.Content.Rooms;

/// <summary>The three furniture rooms, room id r at index r - 1.</summary>
public static class RoomCatalog
{
    public static IReadOnlyList<RoomDefinition> All { get; } = [new BedroomRoom(), new DressingRoom(), new TerraceRoom()];
}
