using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Core.Database;

/// <summary>A saved area design's row. Its id is the design's number, which also names its folder.</summary>
public sealed class DesignedAreaEntity(long id, string saveName, string description, string arMetaDataFilePath, string imgFolder)
{
    public long id { get; set; } = id;

    public string saveName { get; set; } = saveName;

    public string description { get; set; } = description;

    /// <summary>The design document, relative to the data folder.</summary>
    public string arMetaDataFilePath { get; set; } = arMetaDataFilePath;

    /// <summary>The folder of the photos, relative to the data folder.</summary>
    public string imgFolder { get; set; } = imgFolder;

    /// <summary>Reads as the full path; takes the relative one.</summary>
    public string ArMetaDataFilePath { get => $"{Deployment.DataPath}/{arMetaDataFilePath}"; set => arMetaDataFilePath = value; }

    /// <summary>Reads as the full path; takes the relative one.</summary>
    public string ImgFolder { get => $"{Deployment.DataPath}/{imgFolder}"; set => imgFolder = value; }

    public DesignedRoom ConvertToDesignedRoom(bool loadImage)
    {
        var room = new ARDesignSnapshotJSONParser().JSONToDesignedRoom(File.ReadAllText(ArMetaDataFilePath), loadImage);
        room.id = id;
        room.name = saveName;
        room.description = description;
        return room;
    }

    /// <summary>
    /// Stores which product the room shows, and the photos that show it. They are written with the document into a new
    /// revision of the design's folder, which takes the old one's place when whole: a crash or a full disk leaves the room
    /// as it was or as it is now, never its photos of one glass with a document that names another.
    /// </summary>
    /// <exception cref="IOException">The disk refused; the room's files are as they were.</exception>
    public void SaveSelectedProduct(DesignedRoom room)
    {
        var document = new ARDesignSnapshotJSONParser().SaveSelectedProduct(File.ReadAllText(ArMetaDataFilePath), room);
        var folder = DesignFolder.OfArea(id);
        if (!folder.Holds(arMetaDataFilePath))
            throw new IOException($"The document {arMetaDataFilePath} lies outside the design's folder {folder.RelativePath}.");

        var photos = room.snapshots.SelectMany(station => new[] { station.pictureURL, station.pictureWithARURL });
        using var draft = DesignDraft.Revising(folder, photos);

        // A photo that is not held is either missing or on disk as it stands; encoding it again would only blur it.
        foreach (var station in room.snapshots)
        {
            if (station.pictureWithAR is { } photo && folder.Holds(station.pictureWithARURL))
                FileUtil.WriteReplaceTexture(draft.PathOf(station.pictureWithARURL), photo);
        }

        FileUtil.WriteFileFromString(draft.PathOf(arMetaDataFilePath), document);
        draft.PutInPlace();
    }
}
