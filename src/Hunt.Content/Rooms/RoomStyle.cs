namespace Hunt.Content.Rooms;

/// <summary>How a kit's rooms are built and dressed: ruined masonry, a cave, basalt over lava, a timber fort.</summary>
public enum RoomStyle
{
    Masonry,
    Rock,
    Basalt,
    Palisade,
}
