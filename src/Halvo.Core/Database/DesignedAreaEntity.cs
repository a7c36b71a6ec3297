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

    /// <summary>Stores which product the room shows, and the photos that show it.</summary>
    public void SaveSelectedProduct(DesignedRoom room)
    {
        var document = new ARDesignSnapshotJSONParser().SaveSelectedProduct(File.ReadAllText(ArMetaDataFilePath), room);
        FileUtil.WriteFileFromString(ArMetaDataFilePath, document);
    }
}
