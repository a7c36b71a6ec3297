using Avalonia.Controls;

namespace Halvo.UI.Widgets.Forms;

/// <summary>Lights the underline of a field that has no frame, while the caret is in it.</summary>
public sealed class InputTextLine
{
    private readonly Border underLine;

    public InputTextLine(Border underLine)
    {
        this.underLine = underLine;
        underLine.Classes.Add("underline");
    }

    public void Selected() => underLine.Classes.Set("lit", true);

    public void DeSelected() => underLine.Classes.Set("lit", false);
}
