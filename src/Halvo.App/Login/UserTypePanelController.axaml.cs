using Avalonia.Controls;
using Halvo.Core.Enums;
using Halvo.UI.Widgets.Choices;

namespace Halvo.App.Login;

/// <summary>Customer or designer, in the order of <see cref="UserType"/>.</summary>
public sealed partial class UserTypePanelController : UserControl
{
    public UserTypePanelController() => InitializeComponent();

    public RadioButtonGroup radioButton => options;

    public int GetSelectedUserType() => radioButton.GetCurrentSelectedIndex();
}
