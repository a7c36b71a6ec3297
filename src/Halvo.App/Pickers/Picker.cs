using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Pickers;

/// <summary>A list over the whole window, from which a form's field is filled. Add it to the scene inactive.</summary>
public abstract class Picker : Page<PickerView>
{
    protected Picker() : base(ViewLayer.Popup) => View.header.backButton.OnClick(OnBackPress);

    /// <summary>The localization key of the title.</summary>
    public string local { get => View.header.TitleKey; protected set => View.header.TitleKey = value; }

    protected static bool isEng => Main.Instance.LocalizationManager.CurrentLanguage == LanguageManager.LanguageType.English;

    public abstract void OnBackPress();

    public void ClearPanel()
    {
        // The keyboard would be lost with the row that has it.
        if (View.rows.IsKeyboardFocusWithin)
            View.Focus();

        View.rows.Children.Clear();
        View.status.Hide();
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.header.backButton });

    protected void ShowRows(IEnumerable<PickerRow> rows)
    {
        ClearPanel();
        View.rows.Children.AddRange(rows);
        View.scroller.ScrollToHome();
        if (View.rows.Children.Count == 0)
            View.status.ShowEmpty();
    }
}
