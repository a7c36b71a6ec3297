/*
 * Offers five fixed rooms as the first step of the choice. A press goes through Choose, which
 * hides this panel and asks the scene for the room's series; ShowListSeries then fills the series
 * panel with the answer. The buttons are made once, in the constructor, so clearing this panel's
 * rows would lose them for good.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Tools.Thumbnails.Panels;

public class RoomPanelController : CapturePanel
{
    private readonly ICaptureScene scene;

    public RoomPanelController(ICaptureScene scene) : base("Room")
    {
        this.scene = scene;
        View.header.HasBackButton = false;
        View.rows.Children.AddRange(
        [
            new RoomButton("Bathroom", BathroomClicked),
            new RoomButton("Bedroom", BedroomClicked),
            new RoomButton("Living room", LivingroomClicked),
            new RoomButton("Kitchen", KitchenClicked),
            new RoomButton("Exterior", ExteriorClicked),
        ]);
    }

    protected override CapturePanel? Previous => null;

    public void BathroomClicked() => Choose(RoomType.Bathroom);

    public void BedroomClicked() => Choose(RoomType.Bedroom);

    public void LivingroomClicked() => Choose(RoomType.Livingroom);

    public void KitchenClicked() => Choose(RoomType.Kitchen);

    public void ExteriorClicked() => Choose(RoomType.Exterior);

    public void ShowListSeries(List<Series> list)
    {
        scene.seriesPanel.Show();
        scene.seriesPanel.SetPanel(list);
        // The series panel is open by now even for an empty list, so its back button leads to the
        // rooms again.
        if (list.Count == 0)
            scene.WirraPanelShow("This room has no series");
    }

    private void Choose(RoomType room)
    {
        Hide();
        scene.LoadSeriesList(room, ShowListSeries);
    }

    private sealed class RoomButton : CaptureButton
    {
        private readonly Action choose;

        public RoomButton(string name, Action choose)
        {
            this.choose = choose;
            // A room's text is known from the start, so the button is labelled here, which also
            // enables it.
            Label(code: "", name);
        }

        public override void ButtonClicked() => choose();
    }
}
