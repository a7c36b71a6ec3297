/*
 * Overwrites one page of the library's database and checks that the next start rebuilds the tables
 * from the design folders. The run after that must find nothing left to repair.
 */
using Halvo.Core.Database;
using Halvo.Core.Managers;
using Halvo.Testing;

namespace Halvo.Core.Tests.Library;

public sealed class DamagedLibraryTests
{
    private const int PageSize = 4096;

    /// <summary>
    /// Offset 0 destroys the SQLite file header; the second offset leaves the header intact and
    /// damages the page after it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(PageSize)]
    public void ADamagedFileIsKeptAndTheDesignsComeBackFromTheirFolders(int damagedFrom)
    {
        using var client = new TestClient();
        Assert.True(client.Add(new LibraryManager()).SaveDesignedRoomFromZipFile(new SharedDesign().Zip(client.World)));
        // A folder without a document still brings back a row, with an empty name.
        Directory.CreateDirectory(DesignFolder.OfGlass(4).FullPath);
        var file = Path.Combine(client.World.DataPath, SqliteHelper.database_name);
        var bytes = File.ReadAllBytes(file);
        Array.Fill<byte>(bytes, 0x55, damagedFrom, PageSize);
        File.WriteAllBytes(file, bytes);

        // The second run finds a sound file, and says nothing.
        for (var run = 0; run < 2; run++)
        {
            client.Restart();
            var library = client.Add(new LibraryManager());
            client.World.Settle();

            Assert.Equal([(0, "Their glass"), (4, "")], library.DesignedGlass.Select(row => (row.id, row.saveName)));
            var room = Assert.Single(DatabaseEntityHelper.DesignedAreaEntitiesToRoom(library.DesignedArea));
            Assert.Equal(("Hall", "By the door"), (room.name, room.description));
            Assert.Equal(run == 0, library.wasRebuilt);
        }

        // The damaged file is set aside byte for byte, and the second run adds no further copy.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(client.World.DataPath, "halvo.damaged-*"))));
    }
}
