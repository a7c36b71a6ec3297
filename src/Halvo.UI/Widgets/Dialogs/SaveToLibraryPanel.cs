using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Forms;

namespace Halvo.UI.Widgets.Dialogs;

/// <summary>Asks for a design's name and note. The page that opened it does the saving.</summary>
public sealed class SaveToLibraryPanel : Page<SaveToLibraryView>
{
    private Action<string, string>? onClickCallback;

    public SaveToLibraryPanel(bool hasNote = true) : base(ViewLayer.Popup)
    {
        View.noteField.IsVisible = hasNote;
        View.nameField.Submitted += OnSaveClick;
        View.saveButton.OnClick(OnSaveClick);
        View.closeButton.OnClick(OnCloseClick);
    }

    public InputTextField nameField => View.nameField;

    public InputTextField? noteField => View.noteField.IsVisible ? View.noteField : null;

    public void OpenPanel(Action<string, string>? onSaveCallback)
    {
        onClickCallback = onSaveCallback;
        Show();

        // At the first opening the box is not in the window until the view has been laid out.
        View.UpdateLayout();
        nameField.Selector.SelectInputField();
    }

    public void OnSaveClick()
    {
        if (!InputTextField.ValidateAll(View.nameField, View.noteField))
            return;

        // Closed first, so that the page may answer by opening it again.
        var (save, name, note) = (onClickCallback, nameField.GetText(), noteField?.GetText() ?? "");
        OnCloseClick();
        save?.Invoke(name, note);
    }

    public void OnCloseClick()
    {
        ClearInput();
        onClickCallback = null;
        Hide();
    }

    public void ClearInput()
    {
        noteField?.SetText("");
        nameField.SetText("");
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });
}
