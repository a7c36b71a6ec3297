/*
 * Walks through the library in Thai, from its home to a design, a room, the share panel and the
 * editor, finding each control by its Thai text and taking screenshots. Names given by the user,
 * such as "Kitchen by the window", stay as they were typed.
 */
using Halvo.App.Library;

namespace Halvo.App.Tests.Library;

public sealed class ThaiLibraryTests() : LibraryTest(language: "Thai")
{
    [Fact]
    public void Every_page_of_the_library_reads_in_Thai()
    {
        FillLibrary();
        App.Tap("คลังของฉัน").Settle().Shows("กระจกที่ฉันออกแบบ", "ห้องของฉัน", "ทั้งหมด 2 รายการ").Screenshot("library-home-th");

        // The marks below a title's letters and those above the count's need air between the two lines.
        var caption = LibraryActivity.Instance.homeGridMenu.View.historyTile.caption;
        // The title is the first child of the panel that holds the caption, so both bounds are
        // measured from the same corner and can be subtracted.
        var title = ((Avalonia.Controls.Panel)caption.Parent!).Children[0];
        Assert.True(caption.Bounds.Top - title.Bounds.Bottom >= 4, $"{title.Bounds} over {caption.Bounds}");
        App.Tap("กระจกที่ฉันออกแบบ").Tap("Tea-tinted laminate").Settle().Shows("ชั้นของกระจก").Screenshot("library-glass-detail-th");
        App.Escape().Escape().Tap("ห้องของฉัน").Tap("Kitchen by the window").Settle().Screenshot("library-room-photos-th");
        App.Tap("แชร์ห้องนี้").Settle().Shows("แชร์ห้องนี้").Screenshot("library-share-code-th").Tap("ปิด");
        App.Tap("ภาพที่ 1").Settle().Shows("เลือกกระจก", "บันทึก").Screenshot("library-editor-th");
    }
}
