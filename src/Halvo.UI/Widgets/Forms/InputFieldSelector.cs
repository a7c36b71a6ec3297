/*
 * Links the focus of a text box to its field: gaining it marks the field, losing it unmarks the
 * field and ends the edit, which clamps numbers and raises EditEnded. It also enables the field
 * and moves the focus from code.
 */
using Avalonia.Controls;

namespace Halvo.UI.Widgets.Forms;

/// <summary>Marks a field as selected for as long as its box has the caret.</summary>
public sealed class InputFieldSelector
{
    private readonly InputTextField parentField;
    private readonly TextBox m_inputField;

    internal InputFieldSelector(InputTextField field)
    {
        parentField = field;
        m_inputField = field.inputField;
        m_inputField.GotFocus += (_, _) => parentField.SetSelected(true);
        m_inputField.LostFocus += (_, _) =>
        {
            parentField.SetSelected(false);
            parentField.EndEdit();
        };
    }

    public void SetEnableField(bool enable)
    {
        m_inputField.IsEnabled = parentField.pickerButton.IsEnabled = enable;
        m_inputField.IsReadOnly = !enable;
    }

    public void SelectInputField()
    {
        // A field with a picker icon has a box that cannot take focus, so its button does.
        Control target = parentField.pickerButton.IsVisible ? parentField.pickerButton : m_inputField;
        target.Focus();
        parentField.BringIntoView();
    }

    public void DeSelectInputField()
    {
        // Focus held by another control is left alone.
        if (m_inputField.IsFocused)
            TopLevel.GetTopLevel(m_inputField)?.FocusManager?.Focus(null);
    }
}
