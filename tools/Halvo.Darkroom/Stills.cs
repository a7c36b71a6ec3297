/*
 * Photographs rooms from a fixed list and writes each picture as a JPEG into its album's folder
 * under the repository root. Write takes the entries in order, builds a new room for each, and
 * lets the shared photographer dress it, run the picture callback and remove it. The album gives
 * the folder and the pixel size.
 */
using Halvo.Core.Enums;
using Halvo.Rendering.Rooms;
using Halvo.Testing;
using static Halvo.Core.Enums.RoomType;

namespace Halvo.Darkroom;

/// <summary>The pictures that the application and the demo server ship.</summary>
internal static class Stills
{
    private static readonly Album Menus = new("src/Halvo.UI/Assets/Pictures", 1200, 900);
    private static readonly Album Posts = new("src/Halvo.DemoServer/Posts/Pictures", 720, 450);

    /// <summary>
    /// Names must be unique within an album, since a later entry would overwrite the earlier file;
    /// "bathroom" can stand in both because the folders differ. An entry without glass passes an
    /// empty array and keeps the room's usual glass.
    /// </summary>
    private static readonly IReadOnlyList<Still> All =
    [
        new(Menus, "bathroom", Bathroom, Station: 0, Zoom: 0.9f),
        new(Menus, "bedroom", Bedroom, Station: 0, Zoom: 0.95f),
        new(Menus, "livingroom", Livingroom, Station: 0, Zoom: 0.9f),
        new(Menus, "kitchen", Kitchen, Station: 0, Zoom: 0.95f),
        new(Menus, "exterior", Exterior, Station: 1, Zoom: 0.88f),

        new(Posts, "bathroom", Bathroom, Station: 1, Zoom: 1, Repeat("1010")),
        new(Posts, "bedroom", Bedroom, Station: 2, Zoom: 1.1f, Repeat("c012 r001 1005")),
        new(Posts, "livingroom", Livingroom, Station: 0),
        new(Posts, "kitchen", Kitchen, Station: 1, Zoom: 1.1f),
        new(Posts, "exterior", Exterior, Station: 0),
        new(Posts, "tinted", Livingroom, Station: 1, Zoom: 1.25f, "1002", "1003", "1006", "1004"),
        new(Posts, "colour", Livingroom, Station: 1, Zoom: 1.25f, "0191 1005", "0193 1005", "0196 1005", "0198 1005"),
        new(Posts, "reeded", Livingroom, Station: 1, Zoom: 2.2f),
        new(Posts, "woven", Livingroom, Station: 1, Zoom: 2.2f, "f002 1005", "f008 1005", "f003 1005", "f005 1005"),
        new(Posts, "relief", Livingroom, Station: 1, Zoom: 2.2f, "1005 r002", "1005 r003", "1005 r001", "1005 r005"),
    ];

    public static void Write()
    {
        using var photographer = new Photographer();
        foreach (var (album, name, type, station, zoom, glass) in All)
        {
            var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, album.Folder));
            var room = Room.Build(null, type);
            photographer.Visit(room, glass, () =>
            {
                // Taken inside the callback, because Visit waits for the dressing before it and
                // destroys the room's scene object after it.
                var picture = room.Still(station, album.Width, album.Height, zoom);
                File.WriteAllBytes(Path.Combine(folder.FullName, name + ".jpg"), picture.EncodeToJpg(quality: 84));
            });
        }
    }

    /// <summary>
    /// Gives the first three panes the same glass: "1010" becomes "1010", "1010", "1010".
    /// </summary>
    private static string[] Repeat(string glass) => [glass, glass, glass];

    private sealed record Album(string Folder, int Width, int Height);

    /// <param name="Glass">What the room's first panes show in place of its usual glass.</param>
    private sealed record Still(Album Album, string Name, RoomType Room, int Station, float Zoom = 1, params string[] Glass);
}
