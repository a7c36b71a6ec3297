using Avalonia.Controls;

namespace Halvo.UI.Controls;

public partial class Logo : UserControl
{
    public Logo() => InitializeComponent();
}
