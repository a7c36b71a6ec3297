/*
 * Stores glass designs as rows that point to a document on disk, and turns rows back into entities
 * through Read.
 */
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>The table of saved glass designs.</summary>
public sealed class DesignedGlassModel() : SqliteHelper(
    TABLE_NAME, IdColumn, TextColumn(COL_SAVE_NAME), TextColumn(COL_DESCRIPTION), TextColumn(COL_JSON_FILE_PATH))
{
    public const string TABLE_NAME = "designed_glass";
    public const string COL_SAVE_NAME = "name";
    public const string COL_DESCRIPTION = "desc";
    public const string COL_JSON_FILE_PATH = "file_path";

    public DesignedGlassEntity? GetDesignedGlassByID(long id) => FirstRow(COL_ID, id, Read);

    public List<DesignedGlassEntity> GetAllDesignedGlass() => AllRows(Read);

    /// <summary>
    /// Gives back the id the entity came with, not one chosen by SQLite, so it must be free
    /// beforehand.
    /// </summary>
    public long AddDesignedGlass(DesignedGlassEntity entity)
    {
        Insert(entity.id, entity.saveName, entity.description, entity.jsonFilePath);
        return entity.id;
    }

    /// <summary>
    /// Positions follow the constructor's column list; a NULL text reads as "".
    /// </summary>
    private static DesignedGlassEntity Read(SqliteDataReader row) =>
        new(row.GetInt64(0), Text(row, 1), Text(row, 2), Text(row, 3));
}
