/*
 * Gives selection sheets their shared course. A subclass calls Offer to fill and show the options,
 * and each toggle reaches OnSelectionChanged, which records the choice. Only the confirm button
 * leads to Announce, so leaving by the close button or the area around the sheet reports nothing.
 */
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Home.Settings;

/// <summary>A sheet of options, of which the chosen one counts only once it is confirmed.</summary>
public abstract class SelectorDialog : Page<SelectorView>
{
    protected SelectorDialog(string titleKey) : base(ViewLayer.Popup)
    {
        View.title.key = titleKey;
        View.options.onToggleChange += OnSelectionChanged;
        View.confirmButton.OnClick(ConfirmSelection);
        View.closeButton.OnClick(CloseDialog);
        View.closeArea.Tapped += (_, _) => CloseDialog();
    }

    public abstract void OnSelectionChanged(int index);

    public void ConfirmSelection()
    {
        Announce();
        CloseDialog();
    }

    public void CloseDialog() => Hide();

    protected abstract void Announce();

    protected void Offer(IEnumerable<string> optionKeys, int selected)
    {
        // Set up anew at each opening, so an unconfirmed choice does not stay marked.
        View.options.SetUp([.. optionKeys], selected, slience: false);
        Show();
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });
}
