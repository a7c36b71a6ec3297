/*
 * Runs the area-design section as three states: the list of rooms, the photos of one room, and the
 * editor on one photo. Init starts at the list, choosing an entry leads one state deeper, and
 * OnBackButtonPress leads one state back, from the list to the library's home. SetUIState alone
 * decides which parts are visible; the methods around it fill those parts and set the titles.
 * Deleting, sharing and scanning are passed on to LibraryActivity, and OnDeleteFinish takes the
 * changed rooms back.
 */
using Halvo.App.Library.Editor;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Products;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Library.Sections;

/// <summary>The page of the area-design section: the rooms, or the photos of one room.</summary>
public sealed class AreaDesignSectionPage() : Page<AreaDesignSectionView>;

/// <summary>
/// The user's rooms with glass: the list, the photos of one room, and the editor on one photo. Rooms are deleted, shared as
/// a code and brought in from someone else's code here.
/// </summary>
public sealed class LibraryAreaDesignController : MonoInstance<LibraryAreaDesignController>
{
    /// <summary>
    /// Ordered by depth; back goes from a higher value to the one below.
    /// </summary>
    public enum UIState
    {
        SelectingSaveSlot = 0,
        SeletingPhoto = 1,
        Designing = 2,
    }

    public required AreaDesignSectionPage page { get; init; }

    public required EditingAreaDesignController editingAreaDesignScreen { get; init; }

    public string textLocal { get; init; } = "library_area_designs";

    public HeaderView subHeader => page.View.subHeader;

    public HeaderView designingHeaderNoBG => editingAreaDesignScreen.designingHeaderNoBG;

    public ProductListController listingScreen => page.View.listingScreen;

    public EditingAreaDesignPhotoList photoSelectScreen => page.View.photoSelectScreen;

    public UIState currentState { get; private set; }

    /// <summary>
    /// The list that the caller passed in, not a copy. Its order is that of roomThumbnailData,
    /// which lets an index from the list on screen pick a room.
    /// </summary>
    public List<DesignedRoom> data { get; private set; } = [];

    /// <summary>One entry a room, its first photo with glass as the thumbnail.</summary>
    public List<Product> roomThumbnailData { get; private set; } = [];

    /// <summary>
    /// Null until a room is first opened. Going back to the list does not clear it, so a value here
    /// does not mean that a room is open; currentState tells that.
    /// </summary>
    public DesignedRoom? currentRoom { get; private set; }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void Init(List<DesignedRoom> rooms)
    {
        data = rooms;
        subHeader.SetTextByKey(textLocal);
        SetUIState(UIState.SelectingSaveSlot);
        RefreshRoomList();
    }

    /// <summary>
    /// Page and editor are never shown together, and the navigator bar is off while the editor is
    /// open. Callers fill the new state's content themselves.
    /// </summary>
    public void SetUIState(UIState state)
    {
        listingScreen.IsVisible = page.View.headerButtonGroupSelectingRoom.IsVisible = state == UIState.SelectingSaveSlot;
        photoSelectScreen.IsVisible = page.View.headerButtonGroupSelectingPhoto.IsVisible = state == UIState.SeletingPhoto;
        page.SetShown(state != UIState.Designing);
        editingAreaDesignScreen.SetShown(state == UIState.Designing);
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(state != UIState.Designing);
        // The photo state shows the room's name instead, which its callers set, since this method
        // does not know whether a room was chosen.
        if (state == UIState.SelectingSaveSlot)
            subHeader.SetTextByKey(textLocal);
        currentState = state;
    }

    public void RefreshRoomList()
    {
        // These products merely carry a name and a picture to the list control. One is made for
        // each room, in order: a tap on the third entry reports index 2, which opens data[2].
        roomThumbnailData = [.. data.Select(room => new Product(room.name)
        {
            // A room without photos is shown with an empty picture.
            thumbURL = room.snapshots.FirstOrDefault()?.pictureWithARURL ?? "",
        })];
        // The pictures are the user's own photos kept on the device, unlike the catalogue
        // sections, which take theirs from the asset package.
        listingScreen.ThumbnailSource = ProductListController.Source.DeviceDB;
        if (data.Count == 0)
            listingScreen.ClearAndShowNoDataPanel(Texts.Get("library_no_area_designs"));
        else
            listingScreen.DisplayData(roomThumbnailData);
    }

    /// <summary>
    /// Unlike Init, this leaves the state, the title and currentRoom alone, so the user stays where
    /// he is.
    /// </summary>
    public void UpdateData(List<DesignedRoom> rooms)
    {
        data = rooms;
        RefreshRoomList();
    }

    public void RefreshPhotoList()
    {
        if (currentRoom is not null)
            photoSelectScreen.Init(currentRoom);
    }

    public void OnSelectRoom(Product product, int index) => OpenRoomAt(index);

    /// <summary>Opens the photos of the room with this id, when the list holds it.</summary>
    public void OpenRoom(long id)
    {
        // FindIndex gives -1 for an unknown id, and then nothing changes.
        var index = data.FindIndex(room => room.id == id);
        if (index >= 0)
            OpenRoomAt(index);
    }

    private void OpenRoomAt(int index)
    {
        currentRoom = data[index];
        SetUIState(UIState.SeletingPhoto);
        photoSelectScreen.Init(currentRoom);
        // Set after SetUIState, for the section's header and for the editor's own, so the name is
        // already there when a photo is opened.
        subHeader.SetText(currentRoom.name);
        designingHeaderNoBG.SetText(currentRoom.name);
    }

    public void OnSelectPhotoOfSnapshot(int photoIndex)
    {
        if (currentRoom is null)
            return;

        SetUIState(UIState.Designing);
        editingAreaDesignScreen.LoadFromDesign(currentRoom, photoIndex);
    }

    public void OnBackButtonPress()
    {
        // Both back buttons come here, so the state decides what back means.
        switch (currentState)
        {
            case UIState.SelectingSaveSlot:
                // Rooms may have been deleted or changed, so the tiles are filled again.
                LibraryActivity.Instance.BackToHome(needLoadHomeData: true);
                break;
            case UIState.SeletingPhoto:
                SetUIState(UIState.SelectingSaveSlot);
                // The entry's picture is the room's first photo, which the editor may have
                // changed.
                RefreshRoomList();
                break;
            // While a save runs no case matches, and back does nothing.
            case UIState.Designing when !editingAreaDesignScreen.IsSaving:
                SetUIState(UIState.SeletingPhoto);
                RefreshPhotoList();
                if (currentRoom is not null)
                    subHeader.SetText(currentRoom.name);
                break;
        }
    }

    public void OnDeleteRoomButtonPressed() => Main.Instance.AlertDialogManager.DisplayDangerConfirmDialog(
        Texts.Get("confirm_ask_delete_album"), Texts.Get("confirm_delete"), Texts.Get("confirm_cancel"),
        YesNoDialogStyle.TwoButton, yes =>
        {
            // The room is looked up when the user answers, not when the dialog opens.
            if (yes && currentRoom is { } room)
                LibraryActivity.Instance.DeleteAreaDesign(room, OnDeleteFinish);
        });

    /// <summary>
    /// Counts on being called from the photo state, where the delete button is: the step back then
    /// leads to the list. Called in the list state, it would leave for the home.
    /// </summary>
    public void OnDeleteFinish(List<DesignedRoom> updatedData)
    {
        data = updatedData;
        RefreshRoomList();
        OnBackButtonPress();
    }

    public void OnShareRoomButtonPressed()
    {
        if (currentRoom is { } room)
            LibraryActivity.Instance.ShareAreaDesign(room);
    }

    public void OnScanQRCodeButtonPressed() => LibraryActivity.Instance.OpenQRCodeScanner();

    /// <summary>
    /// Handlers are attached here and not in Init, which runs at each opening and would add them
    /// again.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        listingScreen.onItemSelect += OnSelectRoom;
        photoSelectScreen.onPhotoSelected = OnSelectPhotoOfSnapshot;
        subHeader.backButton.OnClick(OnBackButtonPress);
        designingHeaderNoBG.backButton.OnClick(OnBackButtonPress);
        page.View.deleteButton.OnClick(OnDeleteRoomButtonPressed);
        page.View.shareButton.OnClick(OnShareRoomButtonPressed);
        page.View.scanButton.OnClick(OnScanQRCodeButtonPressed);
    }
}
