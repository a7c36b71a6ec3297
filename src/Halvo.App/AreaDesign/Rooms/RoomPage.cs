/*
 * Shows a room through its camera and keeps a button over the marker of each pane it was given.
 * The constructor makes the buttons, hidden at first, and ShowRoom reveals the controls once the
 * room is furnished, or reports the failure. OnLateUpdate then keeps moving markers and buttons,
 * since the view, the picture's size and the controls can change at any time. A button's click and
 * a tap on the picture both end in Choose, which passes the click to the pane.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Rendering.Rooms;
using Halvo.Engine;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;
using Halvo.UI.Localization;

namespace Halvo.App.AreaDesign.Rooms;

/// <summary>A room's picture with the controls that float on it.</summary>
public sealed class RoomPage : Page<RoomView>
{
    private const double ButtonSize = 44;

    /// <summary>As wide as the menus' pictures, so that the one which the menu has decoded serves at once.</summary>
    private const int StillWidth = 600;

    private readonly Room room;
    private readonly Dictionary<ChangableGlassPanelController, Button> paneButtons;

    public RoomPage(Room room, string titleKey, IReadOnlyList<ChangableGlassPanelController> panes)
    {
        this.room = room;
        // AddButton runs once for each pane here and also puts the button on the page. A pane
        // listed twice would throw.
        paneButtons = panes.ToDictionary(pane => pane, AddButton);

        View.title.key = titleKey;
        View.status.ShowLoading();
        View.stations.Init(room.Stations.camPos.Count, room.Stations.numchoose);
        View.qualitySwitch.IsCheckedChanged += (_, _) => SwitchQuality(View.qualitySwitch.IsChecked == true);
        View.picture.Camera = room.Camera;
        View.picture.Tapped += OnPictureTapped;
        room.Furnished.Then(this, ShowRoom);
    }

    /// <summary>The name of the room's picture among the bundled ones.</summary>
    public string? StillName { get; init; }

    /// <summary>Where a pane's marker is in the picture, from 0 to 1; z is its distance in front of the camera.</summary>
    public Vector3 PlaceOf(ChangableGlassPanelController pane) => room.Camera.WorldToViewportPoint(pane.MarkerPosition);

    /// <summary>What floats over the picture, in its own space; no marker lies under any of it.</summary>
    public IReadOnlyList<Rect> Covered() =>
    [
        .. new Control[] { View.previousButton, View.nextButton, View.qualityPill, View.hintPill, View.titlePill }
            .Where(control => control.IsEffectivelyVisible)
            .Select(control => control.TranslatePoint(default, View.picture) is { } corner ? new Rect(corner, control.Bounds.Size) : default)
            .Where(rect => rect != default),
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (StillName is null)
            return;

        // The width is in physical pixels: at a scaling of 1.5 the picture is loaded 900 wide. One
        // that is already loaded is set at once, without waiting for a callback.
        var still = BundledPicture.Load(StillName, (int)(StillWidth * Screen.Scaling));
        if (still.IsDone)
            View.still.Texture = still.Value;
        else
            still.Then(this, picture => View.still.Texture = picture);
    }

    protected override void OnLateUpdate()
    {
        View.stations.SetSelected(room.Stations.numchoose);
        View.spinner.IsVisible = paneButtons.Keys.Any(pane => pane.IsLoading);

        var size = View.picture.Bounds.Size;
        var covered = View.controls.IsVisible ? Covered() : [];
        foreach (var (pane, button) in paneButtons)
        {
            // Has to come before PlaceOf, which reads the marker's position. While the controls
            // are hidden the markers stay where they are.
            if (View.controls.IsVisible)
                pane.PlaceMarker(MarkerPlacement.Find(room.Camera, pane.Transform, size, covered, RadiusOnPicture(pane, size)));

            var place = PlaceOf(pane);
            button.IsVisible = View.controls.IsVisible && pane.IsMarked && place is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };
            // Viewport y counts up from the bottom edge, so it goes to SetBottom without being
            // turned round. Half the button is taken off to centre it: x = 0.5 in a picture 800
            // wide gives 400 - 22 = 378.
            Canvas.SetLeft(button, place.X * size.Width - ButtonSize / 2);
            Canvas.SetBottom(button, place.Y * size.Height - ButtonSize / 2);
        }
    }

    /// <summary>Half the width of the pane's marker in the picture, and never less than half that of its button.</summary>
    private double RadiusOnPicture(ChangableGlassPanelController pane, Size size)
    {
        // Measured from the pane's middle and not from the marker, so the result doesn't depend on
        // where the marker was last put. The step along the camera's right gives the width as seen
        // face on, even for a pane that stands at an angle.
        var middle = room.Camera.WorldToViewportPoint(pane.Transform.Position);
        var edge = room.Camera.WorldToViewportPoint(pane.Transform.Position + room.Camera.Transform.Right * pane.MarkerRadius);
        var across = MarkerPlacement.OnPicture(edge, size) - MarkerPlacement.OnPicture(middle, size);
        return Math.Max(Math.Sqrt(across.X * across.X + across.Y * across.Y), ButtonSize / 2);
    }

    private Button AddButton(ChangableGlassPanelController pane)
    {
        var button = new Button { Classes = { "icon" }, IsVisible = false };
        button.Bind(AutomationProperties.NameProperty, TrExtension.Of(pane.NameKey));
        button.OnClick(() => Choose(pane));
        View.paneButtons.Children.Add(button);
        return button;
    }

    private void ShowRoom()
    {
        // After a failure the controls stay hidden, and OnLateUpdate therefore places no markers
        // and shows no pane buttons.
        View.controls.IsVisible = room.Furnished.Error is null;
        if (View.controls.IsVisible)
            View.status.Hide();
        else
            View.status.ShowEmpty("room_failed");
    }

    private void OnPictureTapped(object? sender, TappedEventArgs e)
    {
        var (point, size) = (e.GetPosition(View.picture), View.picture.Bounds.Size);
        // Turns the tap into viewport coordinates, where y runs upwards: a tap at (200, 150) in a
        // picture of 800 by 600 becomes (0.25, 0.75). A tap that meets no pane does nothing.
        var place = new Vector2((float)(point.X / size.Width), (float)(1 - point.Y / size.Height));
        if (room.PaneAt(place)?.SceneObject.Get<ChangableGlassPanelController>() is { } pane)
            Choose(pane);
    }

    private void Choose(ChangableGlassPanelController pane)
    {
        // The hint goes at the first choice of a pane that follows no other, and never comes back
        // here. A following pane ignores the click, so the hint stays.
        View.hint.IsVisible &= pane.controlledByOtherPane;
        pane.OnPointerClick();
    }

    private void SwitchQuality(bool high)
    {
        if (high)
            room.Quality.SetHigh();
        else
            room.Quality.SetLow();

        // Comes after the switch, because glass keeps its old quality until it is rendered again.
        // Panes without a product are passed over, and linked panes are rendered along with the
        // one they follow.
        foreach (var pane in paneButtons.Keys)
            pane.DisplayAgain();
    }
}
