/*
 * Imitates a full disk with SQLite triggers that abort a change to one table with an error. Refuse
 * installs such a trigger and Allow drops it, both through Execute on the application's own
 * database. A lost history row is merely logged, while a failed save or removal is told to the
 * user and leaves the toggle as it was.
 */
using Halvo.Core.Database;

namespace Halvo.App.Tests.Catalog;

/// <summary>A library that can no longer be written, as on a full disk.</summary>
public sealed class FullDiskTests : CatalogTest
{
    [Fact]
    public void A_product_opens_without_its_history_and_a_save_that_fails_says_so_and_changes_nothing()
    {
        Refuse(ProductHistoryModel.TABLE_NAME);
        Refuse(SavedProductModel.TABLE_NAME);

        OpenClearFloat();
        Open("Clear 6 mm").Shows("Save to library");
        Assert.Contains(App.World.Log.Problems, line => line.StartsWith("Cannot note the product 1050 in the history", StringComparison.Ordinal));

        App.Tap("Save to library").Shows("We could not save the change.").Screenshot("catalog-full-disk");
        Assert.True(App.Sees("Save to library"));
        Assert.Empty(Main.Instance.LibraryManager.SavedProduct);

        Allow(SavedProductModel.TABLE_NAME);
        App.Tap("Save to library").Shows("Remove from library");
        // The trigger's name depends on the table alone, so a table holds one at a time: Allow has
        // to come before a second Refuse.
        Refuse(SavedProductModel.TABLE_NAME, "DELETE");
        App.Tap("Remove from library").Shows("We could not save the change.", "Remove from library");
        Assert.Single(Main.Instance.LibraryManager.SavedProduct);
    }

    private static void Refuse(string table, string change = "INSERT") =>
        Execute($"CREATE TRIGGER full_{table} BEFORE {change} ON {table} BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END");

    private static void Allow(string table) => Execute($"DROP TRIGGER full_{table}");

    private static void Execute(string sql)
    {
        using var command = new SavedProductModel().GetDbCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
