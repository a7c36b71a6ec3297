/*
 * Stores area designs as rows of id, name, description, document path and image folder, and turns
 * rows back into entities through Read.
 */
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>The table of saved area designs.</summary>
public sealed class DesignedAreaModel() : SqliteHelper(
    TABLE_NAME, IdColumn, TextColumn(COL_SAVE_NAME), TextColumn(COL_DESCRIPTION), TextColumn(COL_JSON_FILE_PATH),
    TextColumn(COL_IMG_FOLDER_PATH))
{
    public const string TABLE_NAME = "designed_area";
    public const string COL_SAVE_NAME = "name";
    public const string COL_DESCRIPTION = "desc";
    public const string COL_JSON_FILE_PATH = "meta_file_path";
    public const string COL_IMG_FOLDER_PATH = "img_folder";

    public DesignedAreaEntity? GetDesignedAreaByID(long id) => FirstRow(COL_ID, id, Read);

    public List<DesignedAreaEntity> GetAllDesignedArea() => AllRows(Read);

    /// <summary>
    /// The caller picks the id; one that is already in the table makes the insert fail.
    /// </summary>
    public void AddDesignedArea(DesignedAreaEntity entity) =>
        Insert(entity.id, entity.saveName, entity.description, entity.arMetaDataFilePath, entity.imgFolder);

    public void DeleteDesignedArea(DesignedAreaEntity entity) => DeleteDataById(entity.id, TABLE_NAME);

    /// <summary>
    /// Columns are read by position, so this order must match the constructor's column list and
    /// AddDesignedArea.
    /// </summary>
    private static DesignedAreaEntity Read(SqliteDataReader row) =>
        new(row.GetInt64(0), Text(row, 1), Text(row, 2), Text(row, 3), Text(row, 4));
}
