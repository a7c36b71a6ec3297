/*
 * Walks through catalogue, quotation wizard, address page and request history in Thai, finding
 * each control by its Thai label, so a text left untranslated on this path makes a tap or check
 * fail.
 */
using Halvo.App.Tests.Home;
using Halvo.Core.Enums;
using Halvo.Testing;

namespace Halvo.App.Tests.Requests;

public sealed class ThaiRequestTests : IDisposable
{
    private readonly AppDriver app = new AppDriver(new Launch { Language = "Thai" }).SignIn(TestClient.Customer);

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_wizard_the_address_page_and_the_history_speak_Thai_and_the_due_month_reads_the_same()
    {
        app.Tap("แคตตาล็อก").WaitForScene(Scene.Catalog).Tap("ภายในอาคาร").Settle();
        app.Tap("ห้องนั่งเล่น").Tap("งานศิลป์").Settle().Tap("เทสซาลีน โปร่งแสง").Tap("เนินทรายอำพัน")
            .WaitUntil(() => CatalogTour.IsGlassWhole, "the glass").Settle();

        app.Tap("ขอใบเสนอราคา").Shows("ขอใบเสนอราคา", "งบประมาณ (บาท)").Tap("ต้องการภายใน").Tap("ยืนยัน");
        var due = app.Find<Avalonia.Controls.TextBox>("ต้องการภายใน").Text!;
        // The month is confirmed as the picker offers it. Thai culture counts years in the
        // Buddhist era by default, 543 ahead, so 2025 would read 2568; the fixed "20" holds the
        // field to the Gregorian year.
        Assert.Matches(@"^\d\d / 20\d\d$", due);
        app.Screenshot("request-quotation-thai").Type("ชื่อโครงการ", "อาคารสาทร").Tap("ถัดไป").Tap("เพิ่มที่อยู่ของคุณ")
            .Shows("ชื่อ-นามสกุล").Screenshot("request-address-thai").Escape().Escape().Escape();

        Main.Instance.GameSceneManager.ChangeSceneAsync(Scene.Home);
        app.WaitForScene(Scene.Home).OpenMenu().Tap("ประวัติคำขอ").Shows("คุณยังไม่เคยขอตัวอย่าง")
            .Screenshot("history-thai");
    }
}
