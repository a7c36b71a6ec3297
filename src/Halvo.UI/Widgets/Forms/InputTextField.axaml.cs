/*
 * Wraps a text box with filtering, error display and events that tell typing, leaving and Enter
 * apart. Text changes meet in OnBoxChanged, which clears the error, filters the text and raises
 * ValueChanged, unless a silent write is under way. Leaving the box, seen by the Selector, and
 * pressing Enter both run EndEdit, which clamps a number before EditEnded. The other half of the
 * class supplies the filter, the clamping and the error line.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Halvo.UI.Bridge;

namespace Halvo.UI.Widgets.Forms;

/// <summary>The labelled text box of every form, with its required sign and its error line.</summary>
public sealed partial class InputTextField : UserControl
{
    public static readonly StyledProperty<string?> labelProperty =
        AvaloniaProperty.Register<InputTextField, string?>(nameof(label));
    public static readonly StyledProperty<string?> placeHolderProperty =
        AvaloniaProperty.Register<InputTextField, string?>(nameof(placeHolder));

    /// <summary>
    /// Stays true once code has set a text, so that a startingValue assigned later no longer
    /// overwrites it.
    /// </summary>
    private bool textSetFromCode;
    /// <summary>
    /// True only during Write, whose change of the box is neither filtered nor announced.
    /// </summary>
    private bool isSilent;

    public InputTextField()
    {
        InitializeComponent();
        // The selector reads the box in its constructor, so the components must exist by now.
        Selector = new InputFieldSelector(this);
        inputField.PropertyChanged += OnBoxChanged;
        // Tunnelling reaches the typed characters before the box inserts them, so a letter typed
        // into an integer field never appears in it.
        inputField.AddHandler(TextInputEvent, (_, typed) => typed.Text = Filter(typed.Text ?? ""), RoutingStrategies.Tunnel);
        inputField.AddHandler(KeyDownEvent, OnBoxKeyDown);
        revealButton.OnClick(() => Reveal(!inputField.RevealPassword));
    }

    /// <summary>The text changed, by typing or by <see cref="SetText"/>.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>The user left the box or pressed Enter; a number has been clamped by then.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed in the box.</summary>
    public event Action? Submitted;

    public enum ContentType
    {
        Standard,
        Password,
        IntegerNumber,
        DecimalNumber,
        MultiLine,
    }

    public TextBox inputField => box;

    public Button pickerButton => activateButton;

    public InputFieldSelector Selector { get; }

    /// <summary>Stands above the box and is its accessible name.</summary>
    public string? label { get => GetValue(labelProperty); set => SetValue(labelProperty, value); }

    public string? placeHolder { get => GetValue(placeHolderProperty); set => SetValue(placeHolderProperty, value); }

    public string startingValue
    {
        get;
        set
        {
            field = value;
            if (!textSetFromCode)
                Write(value);
        }
    } = "";

    /// <summary>
    /// The marker's visibility is the only store of this flag; validation reads it from here.
    /// </summary>
    public bool Required { get => requiredMarker.IsVisible; set => requiredMarker.IsVisible = value; }

    public bool readOnly { get => !inputField.IsEnabled; set => Selector.SetEnableField(!value); }

    public ContentType contentType
    {
        get;
        set
        {
            field = value;
            inputField.PasswordChar = value == ContentType.Password ? '•' : default;
            inputField.Classes.Set("multiline", value == ContentType.MultiLine);
            ShowTrailingButton();
        }
    }

    /// <summary>With an icon, the text is not typed but chosen: the whole box is then <see cref="pickerButton"/>.</summary>
    public string? PickerIcon
    {
        get => pickerSign.Kind;
        set
        {
            pickerSign.Kind = value;
            // The box gives up the focus to the button that covers it, and SelectInputField then
            // targets that button.
            inputField.Focusable = value is null;
            ShowTrailingButton();
        }
    }

    public string GetText() => inputField.Text ?? "";

    public void SetText(string? text)
    {
        textSetFromCode = true;
        inputField.Text = text ?? "";
        // Setting the text that is already there raises no change, so the error has to be cleared
        // here too.
        HideError();
    }

    public void SetTextWithoutNotify(string? text)
    {
        // Unlike SetText, this neither filters the text, raises ValueChanged nor clears an error.
        textSetFromCode = true;
        Write(text ?? "");
    }

    public void ShowPlaceHolder(string text) => placeHolder = text;

    public void ChangeInputFieldColor(Color color) => inputField.Background = new SolidColorBrush(color);

    public void SetSelected(bool selected)
    {
        labelText.Classes.Set("accent", selected);
        inputField.Classes.Set("selected", selected);
    }

    internal void EndEdit()
    {
        ValidateAndDeSelect(GetText());
        EditEnded?.Invoke(GetText());
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != labelProperty && change.Property != placeHolderProperty)
            return;

        labelText.Text = label;
        labelRow.IsVisible = !ValidationUtil.IsEmpty(label);
        inputField.PlaceholderText = placeHolder;
        // The placeholder serves as the accessible name only when the label is null.
        AutomationProperties.SetName(inputField, label ?? placeHolder);
        AutomationProperties.SetName(pickerButton, label ?? placeHolder);
    }

    private void ShowTrailingButton()
    {
        revealButton.IsVisible = contentType == ContentType.Password;
        pickerButton.IsVisible = PickerIcon is not null;
        inputField.Classes.Set("trailing", revealButton.IsVisible || pickerButton.IsVisible);
    }

    private void Reveal(bool shown)
    {
        inputField.RevealPassword = shown;
        revealIcon.Kind = shown ? "eye-off" : "eye";
    }

    private void Write(string text)
    {
        isSilent = true;
        inputField.Text = text;
        isSilent = false;
    }

    // The box's own TextChanged event comes a moment late, when it can no longer be told whether code asked for silence.
    private void OnBoxChanged(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        // Keeps the eye icon right when the property is changed other than by the button. Reveal
        // then sets the value it already has, so this does not loop.
        if (change.Property == TextBox.RevealPasswordProperty)
            Reveal(inputField.RevealPassword);
        if (change.Property != TextBox.TextProperty || isSilent)
            return;

        HideErrorOnValueChange(GetText());
        // Catches what did not come through typing, such as a paste: "1a2" in an integer field
        // becomes "12". The silent write keeps this handler from running again, and listeners get
        // only the filtered text.
        Write(Filter(GetText()));
        ValueChanged?.Invoke(GetText());
    }

    private void OnBoxKeyDown(object? sender, KeyEventArgs key)
    {
        if (key.Key != Key.Enter)
            return;

        // With nobody listening, Enter goes on to the page's default button.
        key.Handled = Submitted is not null;
        // Runs before Submitted, so that its handlers read the clamped number. Leaving the box
        // afterwards raises EditEnded a second time.
        EndEdit();
        Submitted?.Invoke();
    }
}
